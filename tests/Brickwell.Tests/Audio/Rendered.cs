using Brickwell.Engine;

namespace Brickwell.Tests.Audio;

/// <summary>One pass of each clip, made once for all the sound tests: a streamed theme takes a while to make.</summary>
public static class Rendered
{
    private static readonly Dictionary<AudioClip, float[]> passes = new(ReferenceEqualityComparer.Instance);

    public static float[] Of(AudioClip clip)
    {
        lock (passes)
        {
            if (!passes.TryGetValue(clip, out var s)) passes[clip] = s = clip.Render();
            return s;
        }
    }
}
