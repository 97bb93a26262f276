using Brickwell.Engine;

namespace Brickwell.Desktop;

/// <summary>
/// A full collection of the managed heap when the game turns a page: a new level begun or a screen
/// opened. Bricks and bursts that lived through a level die old, and at the collector's own pace they
/// wait for a full collection that comes seldom, so resident memory creeps up in between. The game's heap
/// is small: its collection takes a few milliseconds, in the frame that shows the new page anyway.
/// </summary>
public sealed class PageTurnCollector
{
    private int level = int.MinValue;
    private bool opened;

    public PageTurnCollector(GameRun run) => run.SceneOpening += _ => opened = true;

    /// <summary>After a frame is shown: true when it collected, the level or the screen having changed since the last frame.</summary>
    public bool AfterFrame(int currentLevel)
    {
        bool turned = opened || currentLevel != level;
        opened = false;
        level = currentLevel;
        if (!turned) return false;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return true;
    }
}
