using System.Buffers.Binary;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A game left in progress, as it is kept to continue: where it stood and the replay of its visit that leads there.</summary>
public sealed record LeftGame(int Level, int Score, ulong Fingerprint, Replay Replay);

/// <summary>
/// The continue file: the ASCII letters BWLEFT, a version byte, the level and score (little-endian signed
/// 32-bit, shown on the menu), the fingerprint the replay must reach (unsigned 64-bit), then the replay
/// file of the visit. Reading names the first problem.
/// </summary>
public static class LeftGameFormat
{
    public const int Version = 1;
    private static ReadOnlySpan<byte> Magic => "BWLEFT"u8;
    private const int HeaderSize = 6 + 1 + 4 + 4 + 8;

    public static byte[] Write(LeftGame game)
    {
        byte[] replay = ReplayFormat.Write(game.Replay);
        var bytes = new byte[HeaderSize + replay.Length];
        Magic.CopyTo(bytes);
        bytes[6] = Version;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(7), game.Level);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(11), game.Score);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(15), game.Fingerprint);
        replay.CopyTo(bytes, HeaderSize);
        return bytes;
    }

    public static LeftGame? Read(byte[] bytes, out string? problem)
    {
        problem = null;
        if (bytes.Length < Magic.Length + 1 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return Fail("not a game left to continue", out problem);
        if (bytes[6] != Version) return Fail($"kept by another version (format {bytes[6]}, this build reads {Version})", out problem);
        if (bytes.Length < HeaderSize) return Fail("cut off: the file ends early", out problem);
        int level = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(7));
        int score = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(11));
        ulong fingerprint = BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(15));
        if (level is < 0 or > 199) return Fail($"a level of {level}", out problem);
        if (score < 0) return Fail($"a score of {score}", out problem);
        var replay = ReplayFormat.Read(bytes.AsSpan(HeaderSize), out problem);
        if (replay == null) return Fail($"its replay: {problem}", out problem);
        if (GameReplays.Problem(replay) is { } why) return Fail($"its replay {why}", out problem);
        if (replay.Scene != "Game") return Fail($"its replay starts on \"{replay.Scene}\"", out problem);
        return new LeftGame(level, score, fingerprint, replay);
    }

    private static LeftGame? Fail(string why, out string? problem)
    {
        problem = why;
        return null;
    }
}
