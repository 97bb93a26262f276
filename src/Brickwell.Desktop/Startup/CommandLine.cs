/*
 * Turns the argument list into one DesktopOptions, or throws a UsageError whose message names what
 * is wrong. Parse starts from defaults and walks the arguments once, each option replacing the
 * options with a changed copy. Value and Number take an option's argument and move the shared
 * index on to it. Rules between options are checked only after the walk, so the order in which
 * they were typed does not matter to them.
 */
using System.Globalization;
using Brickwell.Engine;

namespace Brickwell.Desktop;

/// <summary>A command line the program cannot follow; the message says why in one line.</summary>
public sealed class UsageError(string message) : Exception(message);

/// <summary>Reads the program's options.</summary>
public static class CommandLine
{
    /// <summary>
    /// These ranges are plain text and nothing ties them to the limits Parse passes to Number (199
    /// for the level, 1 to 12 for the capsule) or to its check of 99 for the second director, so a
    /// changed limit has to be changed in both places.
    /// </summary>
    public const string Usage = """
        usage: brickwell [options]
          --prefs FILE        keep the preferences in FILE (default: $XDG_CONFIG_HOME/brickwell/preferences.json,
                              else ~/.config/brickwell/preferences.json), and this profile's data beside it
          --fullscreen        start in borderless full screen (F11 toggles it)
          --seed N            seed of the random source, for a reproducible run (default: from the clock)
          --frames N          quit after N steps of 1/60 s
          --screenshot FILE   write the last picture of the field to FILE (PNG) before quitting
          --level N           open the game screen at level N (0-199); the stored level changes only
                              when the game saves its progress
          --no-sound          play no sound at all, whatever the settings say (no sound device is opened)
          --no-music          play the effects but no music, whatever the settings say
          --capsule N         development: every capsule released is number N (1-12)
          --bench-render SECONDS
                              run the current screen for SECONDS, the autopilot serving and steering, then
                              print frame times, frame rate, CPU-seconds per 30 s and peak memory
          --bench-state STATE what the benchmark holds: play (default), waiting (the ball stays on the
                              paddle) or paused (the pause card up)
          --autoplay          development: the game's autopilot plays the game screen
          --check-redraw      development: draw every frame drawn in parts whole as well, compare the two and
                              say at the end how many differed (exit status 1 if any did)
          --ball-plus         development: the game screens' ball carries the second ball controller, which
                              rebounds off bricks once a frame by where it touched them (its multiball
                              copies are ordinary balls)
          --director-z        development: open the variant game screen, carried by the second game director
                              (100 levels, completion tested 15 frames after the last brick; no rating
                              prompt, no interstitials), from level 0 or the --level N (0-99) asked
                              for; it stores nothing
          --record FILE       write the whole session as a replay to FILE when the program ends
          --replay FILE       play the replay in FILE back in the window, then quit (the stored
                              preferences are neither read nor changed)
          --help              show this text
        """;

    /// <exception cref="UsageError">An unknown option, a missing value or a bad number.</exception>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        // The defaults go in first, so they hold only where no option replaces them. The seed
        // comes from the clock's ticks, which makes runs differ unless --seed is given.
        var options = new DesktopOptions
        {
            PrefsPath = FilePreferenceStore.DefaultPath(),
            DataFolder = XdgFolders.Data(out _),
            Seed = (ulong)DateTime.UtcNow.Ticks,
        };
        // The index is passed by reference: in "--level 5 --autoplay" it is 0 at the option,
        // Number leaves it at 1 on the value, and the loop's own step brings it to 2, the next
        // option.
        for (int i = 0; i < args.Count; i++)
        {
            // When an option is repeated the last one wins. --help does not end the walk, so an
            // unknown option after it still throws. The casts to int and long lose nothing because
            // the maximum given to Number fits the narrower type.
            options = args[i] switch
            {
                "--help" => options with { Help = true },
                "--fullscreen" => options with { FullScreen = true },
                "--autoplay" => options with { Autoplay = true },
                "--check-redraw" => options with { CheckRedraw = true },
                "--ball-plus" => options with { BallPlus = true },
                "--director-z" => options with { DirectorZ = true },
                "--no-sound" => options with { Sound = false },
                "--no-music" => options with { Music = false },
                "--prefs" => Profile(options, Path.GetFullPath(Value(args, ref i))),
                "--screenshot" => options with { ScreenshotPath = Path.GetFullPath(Value(args, ref i)) },
                "--seed" => options with { Seed = Number(args, ref i, ulong.MaxValue) },
                "--frames" => options with { Frames = (long)Number(args, ref i, long.MaxValue) },
                "--level" => options with { Level = (int)Number(args, ref i, 199) },
                "--capsule" => options with { Capsule = (int)Number(args, ref i, 12, min: 1) },
                "--bench-render" => options with { BenchSeconds = (int)Number(args, ref i, 3600) },
                "--bench-state" => options with { BenchState = BenchStates.Parse(Value(args, ref i)) },
                "--record" => options with { RecordPath = Path.GetFullPath(Value(args, ref i)) },
                "--replay" => options with { ReplayPath = Path.GetFullPath(Value(args, ref i)) },
                _ => throw new UsageError($"unknown option {args[i]}"),
            };
        }
        CheckReplayOptions(options);
        // Without --level the comparison with null is false, so --director-z alone passes.
        if (options.DirectorZ && options.Level > 99) throw new UsageError("--director-z plays levels 0 to 99: --level takes 0 to 99 with it");
        return options;
    }

    /// <summary>A replay holds the whole start of its game, and a recorded game must come only from its input.</summary>
    private static void CheckReplayOptions(DesktopOptions options)
    {
        // With neither option there is nothing to check; past this line at least one of the two is
        // set.
        if (options.ReplayPath == null && options.RecordPath == null) return;
        // If both are set this says --replay, but the next check throws before the name is used,
        // so later messages name the one option given.
        string which = options.ReplayPath != null ? "--replay" : "--record";
        if (options.ReplayPath != null && options.RecordPath != null) throw new UsageError("--replay and --record do not go together");
        if (options.ReplayPath != null && options.Level != null) throw new UsageError("--replay starts where the recording started: it takes no --level");
        // A benchmark of 0 seconds is refused too, since the test is for null and not for a
        // positive length.
        if (options.Capsule != null || options.Autoplay || options.BenchSeconds != null)
            throw new UsageError($"{which} does not go with the development options --capsule, --autoplay and --bench-render");
        if (options.BallPlus || options.DirectorZ)
            throw new UsageError($"{which} does not go with the development options --ball-plus and --director-z");
    }

    /// <summary>`--prefs FILE` is a profile of its own: its replays are kept beside it.</summary>
    private static DesktopOptions Profile(DesktopOptions options, string file) =>
        options with { PrefsPath = file, PrefsGiven = true, DataFolder = Path.GetDirectoryName(file) };

    /// <summary>
    /// Returns the argument after the option at i and leaves i on it. On failure i has not moved,
    /// so the message names the option itself. A value with a single dash, such as "-5", passes
    /// here and is left to the caller to judge.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // "--prefs --frames 5" names no file: the next option is not taken for one.
        if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new UsageError($"{args[i]} needs a value");
        return args[++i];
    }

    private static ulong Number(IReadOnlyList<string> args, ref int i, ulong max, ulong min = 0)
    {
        // The name is taken before Value moves i; afterwards args[i] would be the number and the
        // message would name the wrong thing.
        string name = args[i];
        string text = Value(args, ref i);
        // NumberStyles.None accepts digits only, so "-5", "+5", " 5" and "1,000" all fail,
        // whatever the system's language. A number too large for ulong makes TryParse return false
        // and so gets the same range message as one outside min and max, such as 0 for --capsule.
        if (ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong n) && n >= min && n <= max) return n;
        throw new UsageError($"{name} takes a whole number from {min} to {max}, not \"{text}\"");
    }
}
