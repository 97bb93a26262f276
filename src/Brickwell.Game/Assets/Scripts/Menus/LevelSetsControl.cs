using System.Globalization;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The LEVEL SETS screen: the sets a page at a time, each with its author, size and progress, or with the
/// first problem of a damaged file and its line. A ready set is played at once and stays the one PLAY plays;
/// EDIT opens a player's set in the editor, NEW SET a fresh one (asking first while the set being made has
/// unsaved changes: <see cref="UnsavedSetQuestion"/>).
/// </summary>
[RunsInPause]
public class LevelSetsControl : Behaviour
{
    public const string SceneName = "LevelSets";
    public const int RowsPerPage = 5;
    /// <summary>The longest set or level name and author the editor takes, and so a row shows whole.</summary>
    public const int NameWidth = 20, AuthorWidth = 14;
    /// <summary>The characters a row's line holds at a readable size.</summary>
    public const int LineWidth = 46;

    // Given by the scene, a row each.
    public TextLabel[] Titles = new TextLabel[RowsPerPage];
    public TextLabel[] Infos = new TextLabel[RowsPerPage];
    public TextLabel[] Details = new TextLabel[RowsPerPage];
    public GameObject[] Rows = new GameObject[RowsPerPage];
    public GameObject[] EditButtons = new GameObject[RowsPerPage];
    // LevelSetsScene wires them as it builds the screen, which needs the control first.
    public TextLabel PageText = null!, MessageText = null!;

    // Awake reads the shelf, before any pass uses it.
    public List<LevelSetShelf.Entry> Entries = null!;
    public int Page;

    public int Pages => Math.Max(1, (Entries.Count + RowsPerPage - 1) / RowsPerPage);

    public override void Awake()
    {
        PlayingSet.EndTest();
        Entries = LevelSetShelf.List(Run.LevelSets);
        ShowPage();
    }

    public void ShowPage()
    {
        for (int i = 0; i < RowsPerPage; i++)
        {
            int n = Page * RowsPerPage + i;
            Rows[i].SetActive(n < Entries.Count);
            if (n >= Entries.Count) continue;
            var entry = Entries[n];
            bool playing = entry.IsBuiltIn ? PlayingSet.Current == null : PlayingSet.Current?.FileName == entry.FileName;
            Titles[i].Text = TextWrap.Cut((entry.Set?.Name ?? entry.FileName ?? "").ToUpperInvariant(), NameWidth) + (playing ? "  (PLAYING)" : "");
            var (first, second) = Info(entry);
            Infos[i].Text = first;
            Details[i].Text = second;
            Infos[i].Color = Details[i].Color = entry.Problem != null ? Color.Hex(0xFF8A95) : entry.FirstDraft >= 0 ? Palette.NeonPink : Palette.Neon;
            EditButtons[i].SetActive(!entry.IsBuiltIn && entry.Set != null);
        }
        PageText.Text = $"PAGE {Page + 1} OF {Pages}";
    }

    /// <summary>A row's two lines: who made the set and its size, then its high score, its first draft or, for a damaged file, its first problem.</summary>
    private (string, string) Info(LevelSetShelf.Entry entry)
    {
        if (entry.Problem != null)
        {
            // The file's name is the row's title already; the problem starts at its line.
            string file = entry.FileName ?? "";
            string problem = entry.Problem.StartsWith(file + " ", StringComparison.Ordinal) ? entry.Problem[(file.Length + 1)..] : entry.Problem;
            problem = problem.StartsWith(file + ": ", StringComparison.Ordinal) ? problem[(file.Length + 2)..] : problem;
            var lines = TextWrap.Lines(problem, LineWidth);
            return (lines[0], lines.Count > 1 ? TextWrap.Cut(string.Join(" ", lines.Skip(1)), LineWidth) : "");
        }
        var set = entry.Set ?? throw new InvalidOperationException($"{entry.FileName}: a set that reads without its levels");
        int levels = entry.IsBuiltIn ? LevelTables.BuiltInLevels : set.Levels.Count;
        string size = $"{levels} LEVELS, VERSION {set.Version}";
        // The author whole where the line has room (a hand-edited file may name a longer one).
        string author = TextWrap.Cut(set.Author.ToUpperInvariant(), Math.Max(AuthorWidth, LineWidth - size.Length - 5));
        string made = author.Length > 0 ? $"BY {author}, {size}" : size;
        if (entry.FirstDraft >= 0) return (made, $"LEVEL {entry.FirstDraft:D3} IS A DRAFT, NOT READY YET");
        string key = SetProgress.KeyFor("HiScore", entry.FileName);
        return (made, $"HI SCORE {Prefs.GetInt(key, 0).ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>Plays the set of row `i`: from its own stored level, with its own progress.</summary>
    public void Choose(int i)
    {
        int n = Page * RowsPerPage + i;
        if (n >= Entries.Count) return;
        var entry = Entries[n];
        if (!entry.Playable)
        {
            MessageText.Text = entry.Problem != null ? "THIS FILE CANNOT BE PLAYED UNTIL IT IS MENDED" : "EVERY LEVEL MUST BE READY FIRST";
            return;
        }
        PlayingSet.Choose(entry.IsBuiltIn ? null : entry.Set);
        Run.LoadScene("Game");
        MainPanelControl.PrepareGame();
    }

    public void Edit(int i)
    {
        int n = Page * RowsPerPage + i;
        if (n >= Entries.Count || Entries[n] is not { Set: { } set, IsBuiltIn: false }) return;
        OpenInEditor(set.Copy());
    }

    public void NewSet() => OpenInEditor(LevelDocument.Fresh().Set);

    /// <summary>Another set in the editor takes the place of the one being made, once that one's unsaved changes are saved or let go.</summary>
    private void OpenInEditor(LevelSet set) => UnsavedSetQuestion.Before(Run, () =>
    {
        EditorSession.Open(set);
        Run.LoadScene(LevelEditorControl.SceneName);
    });

    public void PreviousPage()
    {
        if (Page > 0) Page--;
        ShowPage();
    }

    public void NextPage()
    {
        if (Page < Pages - 1) Page++;
        ShowPage();
    }

    public void Back() => Run.LoadScene("MainMenu");
}
