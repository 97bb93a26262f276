using Brickwell.Engine;
using Brickwell.Game;
using static Raylib_cs.Raylib;

namespace Brickwell.Desktop;

/// <summary>
/// One session in the window: binds the real services, opens the first screen and runs the frame loop:
/// read the player, run the fixed steps the elapsed time calls for, feed the sound, draw the latest state.
/// </summary>
public static class DesktopGame
{
    public static int Run(DesktopOptions options)
    {
        var log = new TextWriterLog(Console.Error);
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var screen = Display.ScreenSize;
        var size = GameWindow.FittedSize(screen.Width, screen.Height);
        if (options.FullScreen) RasterizerSetting.Apply(screen.Width, screen.Height);
        else RasterizerSetting.Apply(size.Width, size.Height);
        using var window = GameWindow.Open(options.FullScreen, size, out string error);
        if (window == null)
        {
            Console.Error.WriteLine($"brickwell: {error}");
            return 1;
        }
        using var renderer = new FieldRenderer();
        using var audio = new RaylibAudio(log, options.Sound, options.Music);

        // The rules read the clock through one reading per step, so a replay can give back what they saw.
        var clock = new StepClock(DateTime.Now.Second);
        var services = new RunServices
        {
            Clock = clock,
            Log = log,
            Audio = audio,
            Links = new StoreLinkOpener(log),
            Seed = options.Seed,
            Work = new ThreadPoolWork(),
            Ads = run => new HouseAdService(run, AdSettings.Build),
            Consent = run => new ConsentService(run),
        };
        GameRun run;
        ReplayPlayback playback = null;
        ReplayRecorder session = null;
        BestGameRecorder best = null;
        if (options.Replay is { } replay)
        {
            (run, playback) = GameReplays.Start(replay, services);
        }
        else
        {
            run = new GameRun(GameScenes.Registry(), services with { Prefs = DesktopPreferences.Open(options.PrefsPath, options.Level, log) });
            PowerGenerator.onlyCapsule = options.Capsule ?? 0;
            bool development = options.Capsule != null || options.Autoplay || options.BenchSeconds != null;
            if (!development)
                best = new BestGameRecorder(run, new BestReplayFile(Path.Combine(Path.GetDirectoryName(options.PrefsPath)!, BestReplayFile.FileName), log));
            // --level N plays that level straight away; otherwise the program opens on the main menu.
            string first = options.Level != null ? "Game" : GameScenes.First;
            if (options.RecordPath != null)
            {
                session = ReplayRecorder.For(run, first, GameReplays.Keys);
                run.Recorders.Add(session);
            }
            GameReplays.Open(run, first);
        }

        var bench = options.BenchSeconds is { } seconds ? new RenderBench(seconds) : null;
        // The benchmark's finger also plays for --autoplay, so the power effects can be watched in the window.
        var pilot = bench != null || options.Autoplay ? new PilotFinger(options.BenchState) : null;
        Loop(run, window, renderer, audio, options.Frames, bench, pilot, new StepSource(clock, playback, best));
        bench?.Report(Console.Out);

        if (session != null && ReplayFile.Save(options.RecordPath, session.ToReplay()) is { } failed)
        {
            Console.Error.WriteLine($"brickwell: could not write the replay to {options.RecordPath}: {failed}");
            return 1;
        }

        if (options.ScreenshotPath != null && !window.SaveField(renderer, run.World, options.ScreenshotPath))
        {
            Console.Error.WriteLine($"brickwell: could not write the picture to {options.ScreenshotPath}");
            return 1;
        }
        return 0;
    }

    /// <summary>What a step is fed besides the player: the clock's reading, or a replay's step; and who watches it.</summary>
    private sealed record StepSource(StepClock Clock, ReplayPlayback Playback, BestGameRecorder Best);

    private static void Loop(GameRun run, GameWindow window, FieldRenderer renderer, RaylibAudio audio, long? maxSteps,
        RenderBench bench, PilotFinger pilot, StepSource source)
    {
        var clock = new FrameClock();
        using var input = new DesktopInput(run.Screen);
        var pacer = new FixedStepPacer();
        var focus = new FocusPause();
        bool cursorShown = true;
        long steps = 0;
        while (!WindowShouldClose() && !run.QuitRequested && steps < (maxSteps ?? long.MaxValue) && bench is not { Done: true }
               && source.Playback is not { Finished: true })
        {
            double elapsed = clock.BeginFrame();
            bool acted = input.Read(window.Field, PaddleController.posX);
            if (input.WasPressed(Key.F11)) window.ToggleFullScreen();
            if (focus.Update(IsWindowFocused(), run) && source.Playback == null)
            {
                input.Press(Key.Escape);
                acted = true;
            }

            int due = pacer.StepsFor(elapsed, acted);
            if (maxSteps is { } max) due = (int)Math.Min(due, max - steps);
            for (int i = 0; i < due && !run.QuitRequested; i++)
            {
                if (source.Playback != null)
                {
                    if (!source.Playback.Feed(run)) break;
                }
                else
                {
                    if (pilot != null) pilot.Feed(run);
                    else input.Feed(run.Input, i, PaddleController.posX);
                    source.Clock.Seconds = DateTime.Now.Second;
                }
                run.Step();
                source.Best?.AfterStep();
                steps++;
            }

            audio.Update();
            if (run.Cursor.visible != cursorShown)
            {
                cursorShown = run.Cursor.visible;
                if (cursorShown) ShowCursor(); else HideCursor();
            }
            bool drawn = window.Present(renderer, run.World);
            // Drawing ends by reading the window's events; an undrawn frame reads them itself.
            if (!drawn) PollInputEvents();
            bench?.Frame(clock.Busy, drawn);
            clock.WaitForNextFrame();
        }
    }
}
