/*
 * Stores a recorded game as a compact byte array and rebuilds it from one. Write and Read mirror
 * each other: the fields carry no names or tags, so both must handle them in the same order. In a
 * step record a flag byte says which optional fields follow, and both sides carry the last clock
 * second along so that only changes are stored. After the magic, Read takes its fields through the
 * nested Reader, which holds the position and the first problem, so one test can cover a group of
 * reads.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Brickwell.Engine;

/// <summary>
/// The replay file, version 4 (docs/replay-format.md; versions 2 and 3 are read too): little-endian, a header with the start of the run,
/// a step count, then one record per step. Reading checks every field and names the first problem, so a
/// damaged, truncated or foreign file is refused before any of it is played.
/// </summary>
public static class ReplayFormat
{
    /// <summary>
    /// Write stamps this number on its output. A field added to the layout needs a higher number
    /// and a version test in Read, as the key code has, or older files would be misread.
    /// </summary>
    public const int Version = 4;
    /// <summary>Version 2: the same file, from builds whose timed effects counted the wall clock.</summary>
    public const int WallClockTimersVersion = 2;
    /// <summary>From version 4 on, a keyboard key code may follow the keys pressed; before it, the same file without.</summary>
    public const int KeyCodeVersion = 4;
    /// <summary>In the keys-pressed mask: a keyboard key code (two bytes) follows the mask.</summary>
    private const uint KeyCodeFollows = 1u << 31;
    public static ReadOnlySpan<byte> Magic => "BWREPLAY"u8;

    // Step flags: which fields follow the flag byte.
    private const byte HasTouch = 1, HasAxis = 2, HasHeld = 4, HasPressed = 8, HasClick = 16, ClockChanged = 32, HasPointer = 64, PointerDown = 128;
    private const int MaxPreferences = 64;
    /// <summary>Four hours of steps: what a recording keeps at most, and a bound on what reading one may allocate.</summary>
    public const int MaxSteps = 4 * 60 * 60 * 60;
    /// <summary>Larger than four hours of play: a bigger file is not one of ours and is not read into memory.</summary>
    public const long MaxFileBytes = 64 << 20;
    private const int MaxNameLength = 64;

    public static byte[] Write(Replay replay)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        w.Write(Magic);
        w.Write((byte)Version);
        w.Write(replay.Random.S0);
        w.Write(replay.Random.S1);
        w.Write(replay.Random.S2);
        w.Write(replay.Random.S3);
        w.Write((ushort)replay.Screen.Width);
        w.Write((ushort)replay.Screen.Height);
        WriteName(w, replay.Scene);
        // Ordinal order makes the bytes independent of the dictionary's own order and of the
        // culture, so the same preferences give the same bytes.
        var prefs = replay.Preferences.OrderBy(p => p.Key, StringComparer.Ordinal).ToList();
        if (prefs.Count > MaxPreferences) throw new ArgumentException($"more than {MaxPreferences} preferences");
        w.Write((byte)prefs.Count);
        foreach (var (key, value) in prefs)
        {
            WriteName(w, key);
            w.Write(value);
        }
        w.Write((byte)replay.StartSeconds);
        w.Write(replay.Score);
        w.Write(replay.Steps.Count);
        // The second a reader would hold at this point. It starts from the header's value, so a
        // first step within the same second stores no clock byte.
        int seconds = replay.StartSeconds;
        foreach (var step in replay.Steps)
        {
            byte flags = 0;
            if (step.Touch.HasValue) flags |= HasTouch;
            if (step.Axis != 0f) flags |= HasAxis;
            if (step.KeysHeld != 0) flags |= HasHeld;
            // A key code alone also sets this flag, since the code is stored behind the pressed
            // mask and has no flag of its own: all eight bits are taken.
            if (step.KeysPressed != 0 || step.KeyCode != 0) flags |= HasPressed;
            if (step.Click.HasValue) flags |= HasClick;
            if (step.ClockSeconds != seconds) flags |= ClockChanged;
            if (step.Pointer.HasValue) flags |= HasPointer;
            if (step.PointerDown) flags |= PointerDown;
            w.Write(flags);
            if (step.Touch is { } t)
            {
                w.Write((byte)t.Phase);
                w.Write(t.Position.X);
                w.Write(t.Position.Y);
            }
            if (step.Axis != 0f) w.Write(step.Axis);
            if (step.KeysHeld != 0) w.Write(step.KeysHeld);
            if (step.KeysPressed != 0 || step.KeyCode != 0)
            {
                // With KeysPressed 0 and KeyCode 74 this writes the mask 80000000 in hex, then 74
                // in two bytes. Without a code the top bit is not added and no code follows.
                w.Write(step.KeysPressed | (step.KeyCode != 0 ? KeyCodeFollows : 0));
                if (step.KeyCode != 0) w.Write((ushort)step.KeyCode);
            }
            if (step.Click is { } c)
            {
                w.Write(c.X);
                w.Write(c.Y);
            }
            // The assignment inside the call moves the running second along. From a start at 58,
            // steps at 58, 59, 59 and 0 store a byte only for the second (59) and the fourth (0).
            // The test must agree with the one that set ClockChanged, so seconds may not change in
            // between.
            if (step.ClockSeconds != seconds) w.Write((byte)(seconds = step.ClockSeconds));
            if (step.Pointer is { } p)
            {
                w.Write(p.X);
                w.Write(p.Y);
            }
        }
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>
    /// Holds names to the rule that Reader.Name checks: 1 to 64 printable ASCII characters. Each
    /// character is then one byte, so the length byte counts both.
    /// </summary>
    private static void WriteName(BinaryWriter w, string name)
    {
        if (name.Length is 0 or > MaxNameLength || name.Any(ch => ch is < ' ' or > '~')) throw new ArgumentException($"unusable name \"{name}\"");
        w.Write((byte)name.Length);
        w.Write(Encoding.ASCII.GetBytes(name));
    }

    /// <summary>The replay in the bytes, or null with the reason it cannot be played.</summary>
    public static Replay? Read(ReadOnlySpan<byte> bytes, out string? problem)
    {
        var r = new Reader(bytes);
        problem = null;
        if (bytes.Length < Magic.Length || !bytes[..Magic.Length].SequenceEqual(Magic))
        {
            problem = "not a Brickwell replay";
            return null;
        }
        r.Skip(Magic.Length);
        int version = r.Byte();
        // Without this test a file that ends right after the magic would be reported as version 0
        // instead of cut off.
        if (r.Failed) return Fail(r, out problem);
        if (version is < WallClockTimersVersion or > Version)
        {
            problem = $"replay version {version}, this build plays versions {WallClockTimersVersion} to {Version}";
            return null;
        }
        var random = new RandomState(r.U32(), r.U32(), r.U32(), r.U32());
        int width = r.U16(), height = r.U16();
        string scene = r.Name();
        int count = r.Byte();
        if (count > MaxPreferences) r.Fail($"{count} preferences, at most {MaxPreferences}");
        var prefs = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < count && !r.Failed; i++)
        {
            string key = r.Name();
            int value = r.I32();
            if (!r.Failed && !prefs.TryAdd(key, value)) r.Fail($"preference \"{key}\" twice");
        }
        int startSeconds = r.Seconds();
        int score = r.I32();
        int stepCount = r.I32();
        if (r.Failed) return Fail(r, out problem);
        if (width == 0 || height == 0) return Fail(r.Fail("a screen of no size"), out problem);
        if (random == default) return Fail(r.Fail("a random state of all zeros"), out problem);
        if (score < 0) return Fail(r.Fail($"a score of {score}"), out problem);
        // Every step takes a byte at least: a count beyond what is left is a damaged or cut-off file.
        if (stepCount < 0 || stepCount > r.Remaining)
            return Fail(r.Fail($"says it holds {stepCount} steps but only {r.Remaining} bytes follow"), out problem);
        if (stepCount > MaxSteps) return Fail(r.Fail($"{stepCount} steps, more than the {MaxSteps} of four hours"), out problem);

        // Allocated only now that the count is known to exceed neither the bytes left nor
        // MaxSteps.
        var steps = new ReplayStep[stepCount];
        int seconds = startSeconds;
        for (int i = 0; i < stepCount && !r.Failed; i++)
        {
            byte flags = r.Byte();
            Touch? touch = null;
            if ((flags & HasTouch) != 0)
            {
                int phase = r.Byte();
                // The byte cannot be negative, so an upper bound is enough, as long as Ended stays
                // the last member of TouchPhase.
                if (phase > (int)TouchPhase.Ended) r.Fail($"unknown touch phase {phase} at step {i}");
                touch = new Touch((TouchPhase)phase, r.Point());
            }
            float axis = (flags & HasAxis) != 0 ? r.Float() : 0f;
            uint held = (flags & HasHeld) != 0 ? r.Keys() : 0;
            uint pressed = 0;
            int keyCode = 0;
            if ((flags & HasPressed) != 0)
            {
                // Before version 4 the top bit has no meaning, so nothing extra is allowed and a
                // set bit is refused as an unknown key.
                pressed = r.Keys(allowed: version >= KeyCodeVersion ? KeyCodeFollows : 0);
                if ((pressed & KeyCodeFollows) != 0)
                {
                    pressed &= ~KeyCodeFollows;
                    keyCode = r.U16();
                    if (keyCode == 0) r.Fail($"a key code of 0 at step {i}");
                }
            }
            Vector2? click = (flags & HasClick) != 0 ? r.Point() : null;
            // Without the flag a step keeps the second of the step before it, or the header's for
            // the first step.
            if ((flags & ClockChanged) != 0) seconds = r.Seconds();
            Vector2? pointer = (flags & HasPointer) != 0 ? r.Point() : null;
            steps[i] = new ReplayStep(touch, axis, held, pressed, click, seconds, pointer, (flags & PointerDown) != 0, keyCode);
        }
        if (r.Failed) return Fail(r, out problem);
        if (r.Remaining > 0) return Fail(r.Fail($"{r.Remaining} bytes after the last step"), out problem);
        return new Replay
        {
            Version = version,
            Random = random,
            Score = score,
            Screen = new ScreenInfo(width, height),
            Scene = scene,
            Preferences = prefs,
            StartSeconds = startSeconds,
            Steps = steps,
        };
    }

    private static Replay? Fail(Reader r, out string? problem)
    {
        problem = r.Problem;
        return null;
    }

    /// <summary>Reads fields in order; the first problem sticks and later reads give zeros.</summary>
    private ref struct Reader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> bytes = bytes;
        /// <summary>
        /// Index of the next unread byte. Only Take moves it, after checking the length, so it
        /// stays between 0 and bytes.Length.
        /// </summary>
        private int at;

        public string? Problem { get; private set; }
        public readonly bool Failed => Problem != null;
        public readonly int Remaining => bytes.Length - at;

        /// <summary>
        /// Returns a copy of the reader, so that Read can record a problem and hand it to the outer
        /// Fail in one expression. The reader it is called on keeps the problem too.
        /// </summary>
        public Reader Fail(string problem)
        {
            Problem ??= problem;
            return this;
        }

        public void Skip(int n) => Take(n);

        /// <summary>
        /// A short read consumes nothing: with 3 bytes left, Take(4) records the problem and
        /// returns an empty span, which the length patterns of the number readers turn into 0.
        /// </summary>
        private ReadOnlySpan<byte> Take(int n)
        {
            if (Failed) return default;
            if (Remaining < n)
            {
                Fail("cut off: the file ends early");
                return default;
            }
            var span = bytes.Slice(at, n);
            at += n;
            return span;
        }

        public byte Byte() => Take(1) is { Length: 1 } s ? s[0] : (byte)0;
        public int U16() => Take(2) is { Length: 2 } s ? BinaryPrimitives.ReadUInt16LittleEndian(s) : 0;
        public int I32() => Take(4) is { Length: 4 } s ? BinaryPrimitives.ReadInt32LittleEndian(s) : 0;
        public uint U32() => Take(4) is { Length: 4 } s ? BinaryPrimitives.ReadUInt32LittleEndian(s) : 0;

        /// <summary>
        /// NaN and the infinities are refused, but the value is still returned, so a caller must
        /// look at Failed before using it.
        /// </summary>
        public float Float()
        {
            float v = Take(4) is { Length: 4 } s ? BinaryPrimitives.ReadSingleLittleEndian(s) : 0f;
            if (!float.IsFinite(v)) Fail("a number that is not finite");
            return v;
        }

        public Vector2 Point() => new(Float(), Float());

        /// <summary>
        /// Fails when a bit at or above keyCount is set that is not in allowed. If keyCount were
        /// 15, bit 14 would pass and bit 15 would not. Allowed bits stay in the result, for the
        /// caller to test and clear.
        /// </summary>
        public uint Keys(uint allowed = 0)
        {
            uint mask = (uint)I32();
            if ((mask & ~allowed) >> ReplayStep.keyCount != 0) Fail($"unknown keys {mask:x}");
            return mask;
        }

        public int Seconds()
        {
            int s = Byte();
            if (s > 59) Fail($"clock seconds {s}");
            return s;
        }

        public string Name()
        {
            int n = Byte();
            // Tested before Take, so a length of 200 is reported as such and not as a file that
            // ends early.
            if (!Failed && n is 0 or > MaxNameLength) Fail($"a name of {n} characters");
            var s = Take(n);
            foreach (byte b in s)
                if (b is < (byte)' ' or > (byte)'~') { Fail("a name with unreadable characters"); break; }
            return Failed ? "" : Encoding.ASCII.GetString(s);
        }
    }
}
