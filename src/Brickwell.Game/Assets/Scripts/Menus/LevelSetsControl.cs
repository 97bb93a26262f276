using System.Globalization;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The LEVEL SETS screen: the sets a page at a time, each with its author, size and progress, or with the
/// first problem of a damaged file and its line. A ready set is played at once and stays the one PLAY plays;
/// EDIT opens a player's set in the editor, NEW SET a fresh one (a second press is asked for while the set
/// being made has unsaved changes).
/// </summary>
[RunsInPause]
public class LevelSetsControl : Behaviour
{
    public const string SceneName = "LevelSets";
    public const int rowsPerPage = 5;
    /// <summary>The longest set or level name and author the editor takes, and so a row shows whole.</summary>
    public const int nameWidth = 20, authorWidth = 14;
    /// <summary>The characters a row's line holds at a readable size.</summary>
    public const int lineWidth = 46;

    // Given by the scene, a row each.
    public TextLabel[] titles = new TextLabel[rowsPerPage];
    public TextLabel[] infos = new TextLabel[rowsPerPage];
    public TextLabel[] details = new TextLabel[rowsPerPage];
    public GameObject[] rows = new GameObject[rowsPerPage];
    public GameObject[] editButtons = new GameObject[rowsPerPage];
    // LevelSetsScene wires them as it builds the screen, which needs the control first.
    public TextLabel pageText = null!, messageText = null!;

    // Awake reads the shelf, before any pass uses it.
    public List<LevelSetShelf.Entry> entries = null!;
    public int page;
    private bool warnedUnsaved;

    public int pages => Math.Max(1, (entries.Count + rowsPerPage - 1) / rowsPerPage);

    public override void Awake()
    {
        PlayingSet.endTest();
        entries = LevelSetShelf.list(Run.LevelSets);
        showPage();
    }

    public void showPage()
    {
        for (int i = 0; i < rowsPerPage; i++)
        {
            int n = page * rowsPerPage + i;
            rows[i].SetActive(n < entries.Count);
            if (n >= entries.Count) continue;
            var entry = entries[n];
            bool playing = entry.isBuiltIn ? PlayingSet.current == null : PlayingSet.current?.fileName == entry.fileName;
            titles[i].text = TextWrap.cut((entry.set?.name ?? entry.fileName ?? "").ToUpperInvariant(), nameWidth) + (playing ? "  (PLAYING)" : "");
            var (first, second) = info(entry);
            infos[i].text = first;
            details[i].text = second;
            infos[i].color = details[i].color = entry.problem != null ? Color.Hex(0xFF8A95) : entry.firstDraft >= 0 ? Palette.NeonPink : Palette.Neon;
            editButtons[i].SetActive(!entry.isBuiltIn && entry.set != null);
        }
        pageText.text = $"PAGE {page + 1} OF {pages}";
    }

    /// <summary>A row's two lines: who made the set and its size, then its high score, its first draft or, for a damaged file, its first problem.</summary>
    private (string, string) info(LevelSetShelf.Entry entry)
    {
        if (entry.problem != null)
        {
            // The file's name is the row's title already; the problem starts at its line.
            string file = entry.fileName ?? "";
            string problem = entry.problem.StartsWith(file + " ", StringComparison.Ordinal) ? entry.problem[(file.Length + 1)..] : entry.problem;
            problem = problem.StartsWith(file + ": ", StringComparison.Ordinal) ? problem[(file.Length + 2)..] : problem;
            var lines = TextWrap.lines(problem, lineWidth);
            return (lines[0], lines.Count > 1 ? TextWrap.cut(string.Join(" ", lines.Skip(1)), lineWidth) : "");
        }
        var set = entry.set ?? throw new InvalidOperationException($"{entry.fileName}: a set that reads without its levels");
        int levels = entry.isBuiltIn ? LevelTables.builtInLevels : set.levels.Count;
        string size = $"{levels} LEVELS, VERSION {set.version}";
        // The author whole where the line has room (a hand-edited file may name a longer one).
        string author = TextWrap.cut(set.author.ToUpperInvariant(), Math.Max(authorWidth, lineWidth - size.Length - 5));
        string made = author.Length > 0 ? $"BY {author}, {size}" : size;
        if (entry.firstDraft >= 0) return (made, $"LEVEL {entry.firstDraft:D3} IS A DRAFT, NOT READY YET");
        string key = SetProgress.keyFor("HiScore", entry.fileName);
        return (made, $"HI SCORE {Prefs.GetInt(key, 0).ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>Plays the set of row `i`: from its own stored level, with its own progress.</summary>
    public void choose(int i)
    {
        int n = page * rowsPerPage + i;
        if (n >= entries.Count) return;
        var entry = entries[n];
        if (!entry.playable)
        {
            messageText.text = entry.problem != null ? "THIS FILE CANNOT BE PLAYED UNTIL IT IS MENDED" : "EVERY LEVEL MUST BE READY FIRST";
            return;
        }
        PlayingSet.choose(entry.isBuiltIn ? null : entry.set);
        Run.LoadScene("Game");
        MainPanelControl.prepareGame();
    }

    public void edit(int i)
    {
        int n = page * rowsPerPage + i;
        if (n >= entries.Count || entries[n] is not { set: { } set, isBuiltIn: false }) return;
        if (!mayDropTheSetBeingMade()) return;
        EditorSession.open(set.copy());
        Run.LoadScene(LevelEditorControl.SceneName);
    }

    public void newSet()
    {
        if (!mayDropTheSetBeingMade()) return;
        EditorSession.open(LevelDocument.fresh().set);
        Run.LoadScene(LevelEditorControl.SceneName);
    }

    /// <summary>Another set in the editor takes the place of the one being made: with unsaved changes, at a second press only.</summary>
    private bool mayDropTheSetBeingMade()
    {
        if (!EditorSession.unsaved || warnedUnsaved) return true;
        warnedUnsaved = true;
        messageText.text = "UNSAVED CHANGES: PRESS AGAIN TO DROP THEM";
        return false;
    }

    public void previousPage()
    {
        if (page > 0) page--;
        showPage();
    }

    public void nextPage()
    {
        if (page < pages - 1) page++;
        showPage();
    }

    public void back() => Run.LoadScene("MainMenu");
}
