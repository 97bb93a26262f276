namespace Brickwell.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>The preference file; null when there is no place for one (HOME names no folder).</summary>
    public string? PrefsPath { get; init; }
    /// <summary>The preference file was named with `--prefs`, so a place that cannot hold one is a bad command line.</summary>
    public bool PrefsGiven { get; init; }
    /// <summary>
    /// Where replays and other data of the game are kept: the XDG data folder, or with `--prefs FILE` the
    /// folder of FILE, so a profile keeps all of its own; null when there is no place (HOME names no folder).
    /// </summary>
    public string? DataFolder { get; init; }
    public bool FullScreen { get; init; }
    public ulong Seed { get; init; }
    /// <summary>Quit after this many steps; null runs until the player quits.</summary>
    public long? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Open the game screen at this level without storing it; null opens the first screen as usual.</summary>
    public int? Level { get; init; }
    /// <summary>Off, no sound device is opened; the stored settings are left as they are.</summary>
    public bool Sound { get; init; } = true;
    /// <summary>Off, the music is not played (the effects are); the stored settings are left as they are.</summary>
    public bool Music { get; init; } = true;
    /// <summary>Development: every capsule released is this number (1 to 12); null releases them as the game does.</summary>
    public int? Capsule { get; init; }
    /// <summary>Development: the game's autopilot plays in place of the mouse and keys.</summary>
    public bool Autoplay { get; init; }
    /// <summary>Development: each frame drawn in parts is compared with the same frame drawn whole (<see cref="RedrawCheck"/>).</summary>
    public bool CheckRedraw { get; init; }
    /// <summary>Development: the game screens' ball template carries the second ball controller.</summary>
    public bool BallPlus { get; init; }
    /// <summary>Development: the program opens the variant game screen of the second game director.</summary>
    public bool DirectorZ { get; init; }
    public bool Help { get; init; }
    /// <summary>Run the render benchmark for this many seconds; null plays as usual.</summary>
    public int? BenchSeconds { get; init; }
    public BenchState BenchState { get; init; } = BenchState.Play;
    /// <summary>Write the session as a replay here when the program ends; null records nothing.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Play this replay file back; null plays as usual.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>The replay read from <see cref="ReplayPath"/>, checked whole before the window opens.</summary>
    public Brickwell.Engine.Replay? Replay { get; init; }
}
