using System.Numerics;

namespace Brickwell.Game;

/// <summary>The layer of a level the editor paints on.</summary>
public enum EditorLayer { Wall, Pipes, Magnetars }

/// <summary>
/// The level set being made and the level shown, with undo and redo. A stroke (a press, a drag, a release)
/// is one step to undo however many cells it painted; a level keeps "ready" only while the rules find
/// nothing wrong with it, so a level with findings can be kept, but only as a draft.
/// </summary>
public sealed class LevelDocument
{
    public const int undoDepth = 200;

    private readonly List<(LevelSet set, int index)> undos = new(), redos = new();
    private bool inStroke, strokeSaved;
    private List<LevelFinding>? found;

    public LevelDocument(LevelSet set)
    {
        this.set = set;
        if (set.levels.Count == 0) set.levels.Add(blank(0));
    }

    public LevelSet set { get; private set; }
    public int index { get; private set; }
    public SetLevel level => set.levels[index];
    /// <summary>Something changed since the set was last saved or opened.</summary>
    public bool changed { get; private set; }
    /// <summary>Counts every change, so a screen knows when to draw the level again.</summary>
    public int revision { get; private set; }

    public static LevelDocument fresh() => new(new LevelSet { name = "My level set", author = "", version = 0 });

    public static SetLevel blank(int number) => new() { name = $"Level {number:D3}", ready = false };

    public List<LevelFinding> findings => found ??= LevelSetCheck.findings(set, index);

    public bool canUndo => undos.Count > 0;
    public bool canRedo => redos.Count > 0;

    public void beginStroke()
    {
        inStroke = true;
        strokeSaved = false;
    }

    public void endStroke() => inStroke = false;

    public bool paint(int column, int row, int code) =>
        level.wall[row, column] != code && change(() => level.wall[row, column] = code);

    public bool paintPipe(int column, int row, int code) =>
        level.pipes[row, column] != code && change(() => level.pipes[row, column] = code);

    /// <summary>Takes away a magnetar near the place, else puts one there if the level has room for it.</summary>
    public bool toggleMagnetar(Vector2 at)
    {
        at = MagnetarPlaces.snap(at);
        int near = level.magnetars.FindIndex(m => Vector2.Distance(m, at) < 0.4f);
        if (near >= 0) return change(() => level.magnetars.RemoveAt(near));
        if (level.magnetars.Count >= SetLevel.maxMagnetars || !MagnetarPlaces.inside(at)) return false;
        return change(() => level.magnetars.Add(at));
    }

    public void rename(string name)
    {
        if (level.name == name) return;
        level.name = name;
        touched();
    }

    public void renameSet(string name, string author)
    {
        if (set.name == name && set.author == author) return;
        set.name = name;
        set.author = author;
        touched();
    }

    /// <summary>Marks the level ready; false, and it stays a draft, while the rules find anything.</summary>
    public bool markReady(bool ready)
    {
        if (ready && findings.Count > 0) return false;
        if (level.ready != ready) change(() => level.ready = ready);
        return true;
    }

    public void show(int newIndex)
    {
        if (newIndex < 0 || newIndex >= set.levels.Count || newIndex == index) return;
        index = newIndex;
        found = null;
        revision++;
    }

    public bool addLevel()
    {
        if (set.levels.Count >= LevelSet.maxLevels) return false;
        change(() =>
        {
            set.levels.Insert(index + 1, blank(index + 1));
            index++;
        });
        return true;
    }

    public bool removeLevel()
    {
        if (set.levels.Count <= 1) return false;
        change(() =>
        {
            set.levels.RemoveAt(index);
            index = Math.Min(index, set.levels.Count - 1);
        });
        return true;
    }

    public bool undo() => swap(undos, redos);
    public bool redo() => swap(redos, undos);

    /// <summary>The set as it is now was saved: nothing is left unsaved.</summary>
    public void saved() => changed = false;

    private bool swap(List<(LevelSet set, int index)> from, List<(LevelSet set, int index)> to)
    {
        if (from.Count == 0) return false;
        to.Add((set.copy(), index));
        (set, index) = from[^1];
        from.RemoveAt(from.Count - 1);
        touched();
        return true;
    }

    private bool change(Action apply)
    {
        if (!inStroke || !strokeSaved)
        {
            undos.Add((set.copy(), index));
            if (undos.Count > undoDepth) undos.RemoveAt(0);
            redos.Clear();
            strokeSaved = true;
        }
        apply();
        touched();
        // A change that brings a finding makes a ready level a draft again.
        if (level.ready && findings.Count > 0) level.ready = false;
        return true;
    }

    private void touched()
    {
        found = null;
        changed = true;
        revision++;
    }
}
