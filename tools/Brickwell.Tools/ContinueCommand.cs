using System.Diagnostics;
using System.Globalization;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// How long CONTINUE takes: the autopilot plays a level for some minutes in a session on the desktop's
/// terms (a clock read once a step, the player's kept games in a folder of their own), the program ends
/// there, and a new session continues the game three times over, each time timing the steps caught up
/// without drawing. A benchmark, not a test: it prints, it asserts nothing.
/// </summary>
public static class ContinueCommand
{
    public static int Run(string[] args)
    {
        int level = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 0;
        double minutes = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 10;
        string folder = Directory.CreateTempSubdirectory("brickwell-continue-").FullName;
        try
        {
            var played = new Session(folder, level);
            played.Run.OpenScene("MainMenu");
            played.Run.LoadScene("Game");
            MainPanelControl.PrepareGame();
            var finger = new AutopilotFinger(1);
            long steps = (long)(minutes * 60 * 60);
            for (long i = 0; i < steps; i++)
            {
                // A card up (a level completed, the game over): its first button goes on.
                bool card = i % 120 == 119 && (GameDirector.inGOver || played.Run.World.Find("GameDirector")?.GetComponent<GameDirector>()?.interLevel == true);
                played.Step(card ? null : finger.Next(played.Run), card ? Key.Enter : null);
            }
            played.Saved.Leave();
            Console.WriteLine($"left at level {GameDirector.level} with {GameDirector.score} points after {minutes} minutes ({steps} steps)");

            for (int round = 1; round <= 3; round++)
            {
                var again = new Session(folder, level);
                again.Run.OpenScene("MainMenu");
                again.Step(null, null);
                var clock = Stopwatch.StartNew();
                again.Saved.Continue(again.Run);
                again.Step(null, null);
                int caught = 0;
                while (again.Saved.CatchingUp > 0)
                {
                    again.Run.Step();
                    again.Best.AfterStep();
                    again.Saved.AfterStep();
                    caught++;
                }
                clock.Stop();
                Console.WriteLine($"continue {round}: {caught + 1} steps caught up in {clock.Elapsed.TotalSeconds:F2} s ({clock.Elapsed.TotalMilliseconds * 1000 / (caught + 1):F0} us a step), scene {again.Run.SceneName}");
                again.Saved.Leave();
            }
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class Session
    {
        public readonly GameRun Run;
        public readonly BestGameRecorder Best;
        public readonly SavedGames Saved;
        private readonly StepClock clock = new(0);
        private long steps;

        public Session(string folder, int level)
        {
            GameClassState.Reset();
            var prefs = new InMemoryPreferenceStore();
            prefs.SetInt("Level", level);
            prefs.SetInt("MaxLevel", level);
            SavedGames? saved = null;
            Run = new GameRun(GameScenes.Registry(saved: () => saved), new RunServices { Prefs = prefs, Clock = clock, Audio = new AudioGate(new SilentAudio()) });
            Best = new BestGameRecorder(Run, null);
            Saved = saved = new SavedGames(Run, clock, Best, new SavedGameFiles(SafeFiles.Disk, folder), new MemoryLog(), () => DateTime.Now, keepScores: false);
        }

        public void Step(Touch? touch, Key? key)
        {
            // The wall clock's seconds move on once every 60 steps, as a second of play would.
            if (++steps % 60 == 0) clock.Seconds = (clock.Seconds + 1) % 60;
            Span<Key> keys = key is { } k ? stackalloc Key[] { k } : Span<Key>.Empty;
            Run.Input.Set(touch, 0f, keys, keys);
            Saved.BeforeStep();
            Run.Step();
            Best.AfterStep();
            Saved.AfterStep();
        }
    }
}
