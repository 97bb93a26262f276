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
    public const int UndoDepth = 200;

    private readonly List<(LevelSet set, int index)> undos = new(), redos = new();
    private bool inStroke, strokeSaved;
    private List<LevelFinding>? found;

    public LevelDocument(LevelSet set)
    {
        this.Set = set;
        if (set.Levels.Count == 0) set.Levels.Add(Blank(0));
    }

    public LevelSet Set { get; private set; }
    public int Index { get; private set; }
    public SetLevel Level => Set.Levels[Index];
    /// <summary>Something changed since the set was last saved or opened.</summary>
    public bool Changed { get; private set; }
    /// <summary>Counts every change, so a screen knows when to draw the level again.</summary>
    public int Revision { get; private set; }

    public static LevelDocument Fresh() => new(new LevelSet { Name = "My level set", Author = "", Version = 0 });

    /// <summary>A set whose changes were never saved, kept when the program ended: unsaved still.</summary>
    public static LevelDocument Recovered(LevelSet set) => new(set) { Changed = true };

    public static SetLevel Blank(int number) => new() { Name = $"Level {number:D3}", Ready = false };

    public List<LevelFinding> Findings => found ??= LevelSetCheck.Findings(Set, Index);

    public bool CanUndo => undos.Count > 0;
    public bool CanRedo => redos.Count > 0;

    public void BeginStroke()
    {
        inStroke = true;
        strokeSaved = false;
    }

    public void EndStroke() => inStroke = false;

    public bool Paint(int column, int row, int code) =>
        Level.Wall[row, column] != code && Change(() => Level.Wall[row, column] = code);

    public bool PaintPipe(int column, int row, int code) =>
        Level.Pipes[row, column] != code && Change(() => Level.Pipes[row, column] = code);

    /// <summary>Takes away a magnetar near the place, else puts one there if the level has room for it.</summary>
    public bool ToggleMagnetar(Vector2 at)
    {
        at = MagnetarPlaces.Snap(at);
        int near = Level.Magnetars.FindIndex(m => Vector2.Distance(m, at) < 0.4f);
        if (near >= 0) return Change(() => Level.Magnetars.RemoveAt(near));
        if (Level.Magnetars.Count >= SetLevel.MaxMagnetars || !MagnetarPlaces.Inside(at)) return false;
        return Change(() => Level.Magnetars.Add(at));
    }

    public void Rename(string name)
    {
        if (Level.Name == name) return;
        Level.Name = name;
        Touched();
    }

    public void RenameSet(string name, string author)
    {
        if (Set.Name == name && Set.Author == author) return;
        Set.Name = name;
        Set.Author = author;
        Touched();
    }

    /// <summary>Marks the level ready; false, and it stays a draft, while the rules find anything.</summary>
    public bool MarkReady(bool ready)
    {
        if (ready && Findings.Count > 0) return false;
        if (Level.Ready != ready) Change(() => Level.Ready = ready);
        return true;
    }

    public void Show(int newIndex)
    {
        if (newIndex < 0 || newIndex >= Set.Levels.Count || newIndex == Index) return;
        Index = newIndex;
        found = null;
        Revision++;
    }

    public bool AddLevel()
    {
        if (Set.Levels.Count >= LevelSet.MaxLevels) return false;
        Change(() =>
        {
            Set.Levels.Insert(Index + 1, Blank(Index + 1));
            Index++;
        });
        return true;
    }

    public bool RemoveLevel()
    {
        if (Set.Levels.Count <= 1) return false;
        Change(() =>
        {
            Set.Levels.RemoveAt(Index);
            Index = Math.Min(Index, Set.Levels.Count - 1);
        });
        return true;
    }

    public bool Undo() => Swap(undos, redos);
    public bool Redo() => Swap(redos, undos);

    /// <summary>The set as it is now was saved: nothing is left unsaved.</summary>
    public void Saved() => Changed = false;

    private bool Swap(List<(LevelSet set, int index)> from, List<(LevelSet set, int index)> to)
    {
        if (from.Count == 0) return false;
        to.Add((Set.Copy(), Index));
        (Set, Index) = from[^1];
        from.RemoveAt(from.Count - 1);
        Touched();
        return true;
    }

    private bool Change(Action apply)
    {
        if (!inStroke || !strokeSaved)
        {
            undos.Add((Set.Copy(), Index));
            if (undos.Count > UndoDepth) undos.RemoveAt(0);
            redos.Clear();
            strokeSaved = true;
        }
        apply();
        Touched();
        // A change that brings a finding makes a ready level a draft again.
        if (Level.Ready && Findings.Count > 0) Level.Ready = false;
        return true;
    }

    private void Touched()
    {
        found = null;
        Changed = true;
        Revision++;
    }
}
