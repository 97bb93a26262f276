using System.Text;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The name a game that made the high-score table is kept under, asked over the game-over card when the
/// host presses <see cref="Key.AskName"/>. Typed letters go in at the cursor and a rub-out takes the one
/// before it; with a pad, up and down turn the letter at the cursor (past the end they add one) and left
/// and right move it. OK, Enter, the pad's south button (Space to the rules) or Escape give the name (an
/// empty one is the default name); Enter and Space only after half a second, so the Space that served the
/// last ball does not give it unread. While it is asked the run wants typed text: the keyboard's letters
/// and its space bar are typed (a name holds no space, so that is nothing), never the pause key or OK.
/// The card's shade keeps the game-over buttons out of reach.
/// </summary>
[RunsInPause]
public sealed class NameEntryController : Behaviour, ISavesOnExit
{
    /// <summary>The name offered when the question comes (the one given last); set by the host.</summary>
    public static string? Offered = null;
    /// <summary>The name just given, for the host to take; null until then.</summary>
    public static string? Given = null;

    // Panels.NameEntry wires them as it builds the card, which needs the controller first.
    public GameObject Card = null!;
    public TextLabel NameText = null!;

    /// <summary>Frames the card is up before Enter or Space give the name.</summary>
    public const int SettleFrames = 30;

    private readonly StringBuilder name = new();
    private int cursor, upFrames;

    public bool Asking => Card != null && Card.ActiveSelf;
    public string Text => name.ToString();

    public override void Update()
    {
        if (Input.GetKeyDown(Key.AskName)) Ask();
        Input.WantsText = Asking;
        if (!Asking) return;
        foreach (char c in Input.Typed) Type(c);
        if (Input.GetKeyDown(Key.Up)) Turn(+1);
        if (Input.GetKeyDown(Key.Down)) Turn(-1);
        if (Input.GetKeyDown(Key.Left)) cursor = Math.Max(0, cursor - 1);
        if (Input.GetKeyDown(Key.Right)) cursor = Math.Min(name.Length, cursor + 1);
        Show();
        if (++upFrames > SettleFrames && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space))) GiveName();
    }

    public void Ask()
    {
        name.Clear();
        if (HighScoreEntry.IsName(Offered)) name.Append(Offered);
        cursor = name.Length;
        upFrames = 0;
        Card.SetActive(true);
        Show();
    }

    /// <summary>The program ends while the name is asked: the name as it stands is given, so the game is kept under it.</summary>
    public void SaveOnExit()
    {
        if (Asking) GiveName();
    }

    /// <summary>OK: the name as it stands, and the question goes.</summary>
    public void GiveName()
    {
        Given = name.Length > 0 ? name.ToString() : HighScoreEntry.DefaultName;
        Card.SetActive(false);
        Input.WantsText = false;
    }

    private void Type(char c)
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

    private void Turn(int by)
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
    private void Show()
    {
        if (NameText == null) return;
        string s = name.ToString();
        NameText.Text = cursor >= s.Length ? s + "_" : s[..cursor] + "[" + s[cursor] + "]" + s[(cursor + 1)..];
    }
}
