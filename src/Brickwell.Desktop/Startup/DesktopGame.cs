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
        // The environment changes only while no thread of ours runs: a variable added while another thread
        // reads the environment (the runtime does as it starts a thread) can free what that thread reads.
        if (options.FullScreen) RasterizerSetting.Apply(screen.Width, screen.Height);
        else RasterizerSetting.Apply(size.Width, size.Height);
        var compose = ComposeTable.EmptyWhileOpening();
        var opened = options.FullScreen ? screen : size;
        var preparing = Task.Run(() => FirstScreen.Open(options, log, FieldLetterbox.Fit(opened.Width, opened.Height)));
        using var window = GameWindow.Open(options.FullScreen, size, out string? error);
        var first = preparing.GetAwaiter().GetResult();
        // Removing a variable moves the others in place and frees nothing, so it is safe beside the window's threads.
        compose?.Dispose();
        using var audio = first.Audio;
        if (window == null)
        {
            Console.Error.WriteLine($"brickwell: {error}");
            return 1;
        }
        using var renderer = new FieldRenderer();
        renderer.TakePainted(first);
        var session = first.Session;
        var run = session.Run;

        if (options.CheckRedraw) window.Check = new RedrawCheck();
        var bench = options.BenchSeconds is { } seconds ? new RenderBench(seconds, Console.Out) : null;
        // The benchmark's finger also plays for --autoplay, so the power effects can be watched in the window.
        var pilot = bench != null || options.Autoplay ? new PilotFinger(options.BenchState) : null;
        Loop(session, window, renderer, audio, options.Frames, bench, pilot);
        bench?.Report();
        window.Check?.Report(Console.Out);

        if (session.Finish(options, log) is { } failed)
        {
            Console.Error.WriteLine($"brickwell: could not write the replay to {options.RecordPath}: {failed}");
            return 1;
        }

        if (options.ScreenshotPath != null && window.SaveField(renderer, run.World, options.ScreenshotPath) is { } unsaved)
        {
            Console.Error.WriteLine($"brickwell: could not write the picture to {options.ScreenshotPath}: {unsaved}");
            return 1;
        }
        return window.Check is { Differed: > 0 } ? 1 : 0;
    }

    /// <summary>How long a frame catches a replay up before it shows how far it has come.</summary>
    private const int CatchUpMillis = 30;

    private static GameRun CatchUpScreen()
    {
        var screen = new GameRun(new SceneRegistry().Add(CatchUpScene.Name, CatchUpScene.Build), new RunServices());
        screen.OpenScene(CatchUpScene.Name);
        return screen;
    }

    private static void Loop(SessionRun session, GameWindow window, FieldRenderer renderer, RaylibAudio audio, long? maxSteps,
        RenderBench? bench, PilotFinger? pilot)
    {
        var run = session.Run;
        var playback = session.Playback;
        var clock = new FrameClock(InputWake.ForCurrentWindow());
        using var input = new DesktopInput(run.Screen);
        var pacer = new FixedStepPacer();
        var focus = new FocusPause();
        var collector = new PageTurnCollector(run);
        bool cursorShown = true;
        long steps = 0;
        GameRun? catchUpScreen = null;
        System.Diagnostics.Stopwatch? catchUp = null;
        int caught = 0;
        // The run, or while a replay catches up (from the frame it begins) how far it has come.
        World Shown()
        {
            if (session.Saved is not { CatchingUp: > 0 } saved) return run.World;
            catchUpScreen ??= CatchUpScreen();
            CatchUpScene.Show(catchUpScreen.World, saved.CatchUpTitle, saved.CatchUpProgress);
            return catchUpScreen.World;
        }
        using var signals = new EndSignals();
        while (!signals.Asked && !run.QuitRequested && steps < (maxSteps ?? long.MaxValue) && bench is not { Done: true }
               && playback is not { Finished: true })
        {
            double elapsed = clock.BeginFrame();
            // The window's events are read as the frame begins, so the ones that end a rest are seen by it.
            PollInputEvents();
            // The window's close: a replay just ends, and so does a session catching a replay up (the unsaved
            // changes of the set being made are kept for the next start); otherwise they are asked about first.
            if (WindowShouldClose())
            {
                if (playback != null || session.Saved is { CatchingUp: > 0 }) break;
                UnsavedSetQuestion.BeforeClosing(run);
                if (run.QuitRequested) break;
            }
            if (session.Saved is { CatchingUp: > 0 } saved)
            {
                // A replay caught up without drawing: as many steps as fit in a frame, then the progress.
                catchUp ??= System.Diagnostics.Stopwatch.StartNew();
                long until = Environment.TickCount64 + CatchUpMillis;
                while (saved.CatchingUp > 0 && Environment.TickCount64 < until)
                {
                    run.Step();
                    session.AfterStep();
                    caught++;
                }
                if (saved.CatchingUp == 0)
                {
                    run.Log.Info($"Caught up {caught} steps in {catchUp.Elapsed.TotalSeconds:F2} s.");
                    (catchUp, caught) = (null, 0);
                }
                window.Present(renderer, Shown(), playerActed: false, frames: 1);
                continue;
            }
            bool acted = input.Read(window.Field, PaddleController.posX, Controls.Of(run.Prefs));
            if (input.WasPressed(Key.F11)) window.ToggleFullScreen();
            window.KeepMinimumSize();
            if (focus.Update(IsWindowFocused(), run) && playback == null)
            {
                input.Press(Key.Escape);
                acted = true;
            }

            int due = pacer.StepsFor(elapsed, acted);
            if (maxSteps is { } max) due = (int)Math.Min(due, max - steps);
            for (int i = 0; i < due && !run.QuitRequested && session.Saved is not { CatchingUp: > 0 }; i++)
            {
                // While the autopilot plays, what the player does still comes first (the panels' buttons, a key).
                // A replay feeds its own steps.
                if (playback == null)
                {
                    if (pilot != null && !acted) pilot.Feed(run);
                    else input.Feed(run.Input, i, PaddleController.posX);
                }
                if (!session.BeforeStep()) break;
                run.Step();
                session.AfterStep();
                steps++;
            }

            audio.Update();
            if (run.Cursor.Visible != cursorShown)
            {
                cursorShown = run.Cursor.Visible;
                if (cursorShown) ShowCursor(); else HideCursor();
            }
            bool drawn = window.Present(renderer, Shown(), acted, due);
            collector.AfterFrame(GameDirector.level);
            // A pad's presses come through no X connection, so a player with one is never rested on.
            int frames = input.PadConnected ? 1 : window.RestFrames;
            bench?.Frame(clock.Busy, drawn, frames);
            clock.WaitForNextFrame(frames);
        }
    }
}
