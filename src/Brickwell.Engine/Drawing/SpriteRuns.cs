namespace Brickwell.Engine;

/// <summary>Objects <see cref="Start"/> up to (not including) <see cref="End"/> of a draw list.</summary>
public readonly record struct SpriteRun(int Start, int End)
{
    public int Count => End - Start;
}

/// <summary>
/// The long runs of plain objects (what a plain one is, the caller says: for the window, a small unturned
/// sprite and no label) in a draw list, in its order: a burst's hundreds of puffs, which are cheaper drawn
/// into one picture on the CPU and handed to the GL as one quad than as a quad each. Found on the whole
/// list, so a frame drawn in parts has the runs of the same frame drawn whole.
/// </summary>
public sealed class SpriteRuns
{
    /// <summary>Shorter runs are left to the GL: one more texture upload and layer costs more than they would.</summary>
    public const int MinLength = 32;
    /// <summary>The first this many runs are found, each needing a picture of the field's size.</summary>
    public const int MaxRuns = 4;

    private readonly List<SpriteRun> found = new();

    public IReadOnlyList<SpriteRun> Found => found;

    /// <summary>
    /// Finds the runs of at least <paramref name="minLength"/> plain objects from index <paramref name="from"/>
    /// on that are <paramref name="worth"/> drawing as one (all, without it).
    /// </summary>
    public void Find(IReadOnlyList<GameObject> drawList, int from, Func<GameObject, bool> plain, Func<SpriteRun, bool>? worth = null,
        int minLength = MinLength)
    {
        found.Clear();
        int start = from;
        for (int i = from; i <= drawList.Count && found.Count < MaxRuns; i++)
        {
            if (i < drawList.Count && plain(drawList[i])) continue;
            var run = new SpriteRun(start, i);
            if (run.Count >= minLength && (worth == null || worth(run))) found.Add(run);
            start = i + 1;
        }
    }
}
