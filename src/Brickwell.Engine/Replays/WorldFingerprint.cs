namespace Brickwell.Engine;

/// <summary>
/// A short number that stands for where a run is: the random source's state, the time scale and every
/// live object's name, place, turn, scale and whether it is shown. Two runs that went the same way have
/// the same fingerprint; a replay that went another way almost surely does not. The same in every
/// process (no hashing that is seeded per process).
/// </summary>
public static class WorldFingerprint
{
    private const ulong Offset = 14695981039346656037UL, Prime = 1099511628211UL;

    public static ulong Of(GameRun run, params int[] values)
    {
        ulong h = Offset;
        var r = run.Random.State;
        h = Mix(Mix(Mix(Mix(h, r.S0), r.S1), r.S2), r.S3);
        h = Mix(h, BitConverter.SingleToUInt32Bits(run.Time.TimeScale));
        foreach (int v in values) h = Mix(h, (uint)v);
        foreach (var o in run.World.Objects)
        {
            foreach (char c in o.Name) h = Mix(h, c);
            var t = o.Transform;
            var p = t.Position;
            h = Mix(Mix(h, BitConverter.SingleToUInt32Bits(p.X)), BitConverter.SingleToUInt32Bits(p.Y));
            h = Mix(h, BitConverter.SingleToUInt32Bits(t.Rotation));
            h = Mix(Mix(h, BitConverter.SingleToUInt32Bits(t.LocalScale.X)), BitConverter.SingleToUInt32Bits(t.LocalScale.Y));
            h = Mix(h, o.ActiveSelf ? 1u : 0u);
        }
        return h;
    }

    private static ulong Mix(ulong h, uint v)
    {
        for (int i = 0; i < 4; i++, v >>= 8) h = (h ^ (v & 0xff)) * Prime;
        return h;
    }
}
