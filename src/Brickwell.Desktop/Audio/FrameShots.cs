using System.Diagnostics.CodeAnalysis;
using Brickwell.Engine;

namespace Brickwell.Desktop;

/// <summary>
/// The plays started in the current frame, one per clip. Plays of one clip started together are the same
/// wave in phase: they only add up louder, past clipping when an explosive bomb sets off fifteen blasts
/// at once. So a frame starts each clip once, at the loudest volume asked for.
/// </summary>
public sealed class FrameShots<TPlay>
{
    private readonly Dictionary<AudioClip, (TPlay play, float volume)> started = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// True when the clip has started this frame already (<paramref name="play"/> is that play); when this ask
    /// is louder, <paramref name="louder"/> is set and the play is taken to sound at the new volume.
    /// </summary>
    public bool Started(AudioClip clip, float volume, [MaybeNullWhen(false)] out TPlay play, out bool louder)
    {
        louder = false;
        if (!started.TryGetValue(clip, out var first))
        {
            play = default;
            return false;
        }
        play = first.play;
        if (volume > first.volume)
        {
            louder = true;
            started[clip] = (first.play, volume);
        }
        return true;
    }

    public void Add(AudioClip clip, TPlay play, float volume) => started[clip] = (play, volume);

    /// <summary>A play stopped within its frame: a later ask for its clip starts the clip again.</summary>
    public void Forget(TPlay play)
    {
        foreach (var (clip, first) in started)
            if (EqualityComparer<TPlay>.Default.Equals(first.play, play)) started.Remove(clip);
    }

    public void NextFrame() => started.Clear();
}
