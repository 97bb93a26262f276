using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Desktop;

/// <summary>
/// The run of one session with its first screen open, bound to the real services, and what goes with it:
/// the clock it reads once a step, the replay it plays (--replay) or the whole session it records
/// (--record), and the keeper of the best game's replay.
/// </summary>
public sealed record SessionRun(GameRun Run, StepClock Clock, ReplayPlayback? Playback, ReplayRecorder? Session, BestGameRecorder? Best, SavedGames? Saved)
{
    public static SessionRun Open(DesktopOptions options, ILog log, IAudioOutput audio)
    {
        // The rules read the clock through one reading per step, so a replay can give back what they saw.
        var clock = new StepClock(DateTime.Now.Second);
        var services = new RunServices
        {
            Clock = clock,
            Log = log,
            // Shut while a replay is caught up without drawing.
            Audio = new AudioGate(audio),
            Links = new StoreLinkOpener(log),
            Seed = options.Seed,
            Work = new ThreadPoolWork(),
            Ads = run => new HouseAdService(run, AdSettings.Build),
            Consent = run => new ConsentService(run),
            LevelSets = new DiskDataFolder(SafeFiles.Disk, options.DataFolder == null ? null : Path.Combine(options.DataFolder, "levels")),
        };
        if (options.Replay is { } replay)
        {
            var (played, playback) = GameReplays.Start(replay, services);
            return new SessionRun(played, (StepClock)played.Clock, playback, null, null, null);
        }

        SavedGames? saved = null;
        var scenes = GameScenes.Registry(options.BallPlus ? PlayerTemplates.BallPlus : null, () => saved);
        var run = new GameRun(scenes, services with { Prefs = OpenPreferences(options, log) });
        PowerGenerator.OnlyCapsule = options.Capsule ?? 0;
        // A tester's session: the autopilot, the benchmark, another ball or director keep nothing; a forced
        // capsule keeps the game left to continue (with the same capsule), but no best game and no high score.
        bool tester = options.Capsule != null;
        bool development = options.Autoplay || options.BenchSeconds != null || options.BallPlus || options.DirectorZ;
        var best = development ? null : new BestGameRecorder(run, tester ? null : BestFile(options, log));
        if (best != null)
            saved = new SavedGames(run, clock, best, new SavedGameFiles(SafeFiles.Disk, options.DataFolder), log, () => DateTime.Now, keepScores: !tester);
        // --level N plays that level straight away; otherwise the program opens on the main menu.
        string first = options.DirectorZ ? GameSceneZ.Name : options.Level != null ? "Game" : GameScenes.First;
        ReplayRecorder? session = null;
        if (options.RecordPath != null)
        {
            session = ReplayRecorder.For(run, first, GameReplays.Keys);
            run.Recorders.Add(session);
        }
        EditorRecovery.TakeBack(services.LevelSets, log);
        GameReplays.Open(run, first);
        // A game opened straight from the command line asks the consent question, unless it was answered,
        // before any advertisement, as the main menu would. Not in a tester's run or a recorded one (its
        // replay opens the screen without it).
        if (first == "Game" && !development && !tester && session == null) GestionGDPR.AskOn(run.World);
        return new SessionRun(run, clock, null, session, best, saved);
    }

    /// <summary>The best game's replay in the data folder, taking over one an earlier version kept beside the preferences.</summary>
    private static BestReplayFile? BestFile(DesktopOptions options, ILog log)
    {
        if (options.DataFolder == null)
        {
            XdgFolders.Data(out string? why);
            log.Error($"No folder for the game's data ({why}); the best game's replay is not kept.");
            return null;
        }
        var file = new BestReplayFile(Path.Combine(options.DataFolder, BestReplayFile.FileName), log);
        if (options.PrefsPath != null) file.TakeOver(Path.Combine(Path.GetDirectoryName(options.PrefsPath)!, BestReplayFile.FileName));
        return file;
    }

    /// <summary>The second director's screen plays on the stored settings, from level 0 unless a level is asked for, and stores nothing.</summary>
    private static IPreferenceStore OpenPreferences(DesktopOptions options, ILog log) => options.DirectorZ
        ? DesktopPreferences.Open(options.PrefsPath, options.Level ?? 0, log, playTest: true)
        : DesktopPreferences.Open(options.PrefsPath, options.Level, log);

    /// <summary>Sets the run's clock (live) or input and clock (replay) for its next step; false when a replay has ended.</summary>
    public bool BeforeStep()
    {
        if (Playback != null)
        {
            ReplayWatch.ShowLabel(Run.World);
            return Playback.Feed(Run);
        }
        Clock.Seconds = DateTime.Now.Second;
        Saved?.BeforeStep();
        return true;
    }

    /// <summary>After each step: the best game, the high-score table and the game in progress follow it.</summary>
    public void AfterStep()
    {
        Best?.AfterStep();
        Saved?.AfterStep();
    }

    /// <summary>
    /// The session ends: what the open screen would save at its next save point is saved (not while a
    /// continued game is still being caught up: its state is not the player's yet), the level set being
    /// made keeps its unsaved changes for the next start, then the recorded session is written when one was
    /// asked for; the reason on failure.
    /// </summary>
    public string? Finish(DesktopOptions options, ILog log)
    {
        if (Playback == null && Saved is not { CatchingUp: > 0 }) ExitSave.Run(Run);
        if (Playback == null) EditorRecovery.Keep(Run.LevelSets, log);
        Saved?.Leave();
        // A session is recorded only when --record names its file.
        if (Session == null || options.RecordPath is not { } path) return null;
        if (Session.Full) log.Info($"The session ran longer than a replay holds: {options.RecordPath} plays its first four hours.");
        return ReplayFile.Save(path, Session.ToReplay());
    }
}
