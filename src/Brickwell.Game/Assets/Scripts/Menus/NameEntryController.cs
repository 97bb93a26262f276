using System.Text;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The name a game that made the high-score table is kept under, asked over the game-over card when the
/// host presses <see cref="Key.AskName"/>. Typed letters go in at the cursor and a rub-out takes the one
/// before it; with a pad, up and down turn the letter at the cursor (past the end they add one) and left
/// and right move it. OK, Enter, Space or Escape give the name (an empty one is the default name); Enter
/// and Space only after half a second, so the Space that served the last ball does not give it unread.
/// While it is asked, the card's shade keeps the game-over buttons out of reach.
/// </summary>
[RunsInPause]
public sealed class NameEntryController : Behaviour
{
    /// <summary>The name offered when the question comes (the one given last); set by the host.</summary>
    public static string? offered = null;
    /// <summary>The name just given, for the host to take; null until then.</summary>
    public static string? given = null;

    // Panels.NameEntry wires them as it builds the card, which needs the controller first.
    public GameObject card = null!;
    public TextLabel nameText = null!;

    /// <summary>Frames the card is up before Enter or Space give the name.</summary>
    public const int SettleFrames = 30;

    private readonly StringBuilder name = new();
    private int cursor, upFrames;

    public bool asking => card != null && card.activeSelf;
    public string text => name.ToString();

    public override void Update()
    {
        if (Input.GetKeyDown(Key.AskName)) ask();
        if (!asking) return;
        foreach (char c in Input.typed) type(c);
        if (Input.GetKeyDown(Key.Up)) turn(+1);
        if (Input.GetKeyDown(Key.Down)) turn(-1);
        if (Input.GetKeyDown(Key.Left)) cursor = Math.Max(0, cursor - 1);
        if (Input.GetKeyDown(Key.Right)) cursor = Math.Min(name.Length, cursor + 1);
        show();
        if (++upFrames > SettleFrames && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space))) giveName();
    }

    public void ask()
    {
        name.Clear();
        if (HighScoreEntry.IsName(offered)) name.Append(offered);
        cursor = name.Length;
        upFrames = 0;
        card.SetActive(true);
        show();
    }

    /// <summary>OK: the name as it stands, and the question goes.</summary>
    public void giveName()
    {
        given = name.Length > 0 ? name.ToString() : HighScoreEntry.DefaultName;
        card.SetActive(false);
    }

    private void type(char c)
    {
        if (c == '\b')
        {
            if (cursor == 0) return;
            name.Remove(--cursor, 1);
            return;
        }
        c = char.ToUpperInvariant(c);
        if (!HighScoreEntry.Letters.Contains(c) || name.Length >= HighScoreEntry.MaxNameLength) return;
        name.Insert(cursor++, c);
    }

    private void turn(int by)
    {
        string letters = HighScoreEntry.Letters;
        if (cursor == name.Length)
        {
            if (name.Length >= HighScoreEntry.MaxNameLength) return;
            name.Append(by > 0 ? letters[0] : letters[^1]);
            return;
        }
        int at = letters.IndexOf(name[cursor]);
        name[cursor] = letters[(at + by + letters.Length) % letters.Length];
    }

    /// <summary>The name with its cursor: a line after the last letter, or brackets round the letter it is on.</summary>
    private void show()
    {
        if (nameText == null) return;
        string s = name.ToString();
        nameText.text = cursor >= s.Length ? s + "_" : s[..cursor] + "[" + s[cursor] + "]" + s[(cursor + 1)..];
    }
}
