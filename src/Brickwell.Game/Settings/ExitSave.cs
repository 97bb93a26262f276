using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A screen's part that keeps what the player would lose if the program ended now.</summary>
public interface ISavesOnExit
{
    /// <summary>Saves what this screen's next save point would save.</summary>
    void SaveOnExit();
}

/// <summary>
/// The program ends normally (the window closed, Ctrl-C, SIGTERM, SIGHUP): every part of the open screen
/// that saves at its next save point saves now, and the preferences reach the disk, so the high score and
/// the progress reached are kept as the menu button would keep them.
/// </summary>
public static class ExitSave
{
    public static void Run(GameRun run)
    {
        foreach (var obj in run.World.Objects.ToArray())
            obj.GetComponent<ISavesOnExit>()?.SaveOnExit();
        run.Prefs.Save();
    }
}
