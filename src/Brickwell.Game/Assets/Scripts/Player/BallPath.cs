namespace Brickwell.Game;

/// <summary>
/// Where a ball's latest wall and unbreakable-brick contacts happened, newest first, so that a ball
/// caught in a closed loop between them notices that it keeps repeating the same two contacts, and by
/// how much to turn it out of the loop.
/// </summary>
public sealed class BallPath
{
    public const int Length = 20;

    /// <summary>Far outside the field, so a cleared entry never matches a real contact.</summary>
    public const float Cleared = 1000f;

    /// <summary>Two contacts closer than this in both x and y count as the same spot.</summary>
    public const float Near = 0.25f;

    /// <summary>The first turn out of a loop since the last paddle contact.</summary>
    public const float FirstTurn = 0.35f;

    // Each further turn adds the golden angle, so no two turns take one direction and a turn cannot
    // itself close a loop in a pocket.
    private const float NextTurn = 2.3999631f;

    private readonly float[,] entries = new float[2, Length];
    private int turns;
    // Contacts recorded since the ball last met the paddle, a brick or a guardian.
    private int barren;

    public BallPath() => Reset();

    /// <summary>How often the ball met the paddle, a brick or a guardian since it was made (the survey's per-ball clock).</summary>
    public int Progressions { get; private set; }

    public float X(int column) => entries[0, column];
    public float Y(int column) => entries[1, column];

    /// <summary>Clears the history (a paddle contact): no contact to repeat, and the turns start again.</summary>
    public void Reset()
    {
        Progressions++;
        turns = 0;
        barren = 0;
        for (int k = 0; k < Length; k++)
        {
            entries[0, k] = Cleared;
            entries[1, k] = Cleared;
        }
    }

    /// <summary>Records a contact as the newest entry; the oldest one drops out.</summary>
    public void Enqueue(float positionX, float positionY)
    {
        barren++;
        for (int k = Length - 1; k > 0; k--)
        {
            entries[0, k] = entries[0, k - 1];
            entries[1, k] = entries[1, k - 1];
        }
        entries[0, 0] = positionX;
        entries[1, 0] = positionY;
    }

    /// <summary>
    /// The newest contact repeats an earlier one, and the contact before the newest repeats the one
    /// before that earlier one. Every repetition is tried, not only the most recent: two contacts that
    /// begin in one step record one spot twice, and a loop made of such pairs repeats first at distance
    /// one with a partner that differs. A cleared history holds no contact to repeat (a valve may ask
    /// right after a paddle contact cleared it).
    /// </summary>
    public bool HasCycle()
    {
        if (entries[0, 0] == Cleared) return false;
        for (int k = 1; k <= Length - 2; k++)
            if (Close(k, 0) && Close(k + 1, 1)) return true;
        return false;
    }

    /// <summary>The ball met a brick or a guardian: whatever it does now, it is not wandering.</summary>
    public void Progress()
    {
        Progressions++;
        barren = 0;
    }

    /// <summary>
    /// The angle to turn the ball by now, or null: when the newest contacts repeat earlier ones, or when
    /// a whole history of contacts went by without the paddle, a brick or a guardian (a loop longer than
    /// the history never shows a repeat).
    /// </summary>
    public float? TurnDue()
    {
        if (!HasCycle() && barren < Length) return null;
        barren = 0;
        return FirstTurn + NextTurn * turns++;
    }

    private bool Close(int a, int b) =>
        MathF.Abs(entries[0, a] - entries[0, b]) <= Near && MathF.Abs(entries[1, a] - entries[1, b]) <= Near;
}
