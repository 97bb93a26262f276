/*
 * Checks how FrameShots merges repeated plays of a clip within a frame. Started answers false when
 * the clip has no play on record, and a new play is then recorded with Add; otherwise it hands
 * back the recorded play and says whether the new volume beats the loudest so far. Strings stand
 * in for the play handles.
 */
using Brickwell.Desktop;
using Brickwell.Engine;

namespace Brickwell.Tests.Desktop;

/// <summary>Fifteen blasts in one frame sound as one blast, as loud as the loudest of them, and not fifteen times louder.</summary>
public class FrameShotsTests
{
    private static readonly AudioClip blast = new("blast", new float[10]), brick = new("brick", new float[10]);

    [Fact]
    public void A_clip_starts_once_a_frame_at_the_loudest_volume_asked_for()
    {
        var shots = new FrameShots<string>();
        Assert.False(shots.Started(blast, 0.5f, out _, out _));
        shots.Add(blast, "first", 0.5f);

        Assert.True(shots.Started(blast, 0.3f, out var play, out bool louder));
        Assert.Equal(("first", false), (play, louder));
        Assert.True(shots.Started(blast, 0.8f, out play, out louder));
        Assert.Equal(("first", true), (play, louder));
        // 0.6 is above the 0.5 first recorded but below the 0.8 asked for since, so Started itself
        // must have raised the mark.
        Assert.True(shots.Started(blast, 0.6f, out _, out louder));
        Assert.False(louder, "0.8 is the volume to beat now");

        Assert.False(shots.Started(brick, 0.1f, out _, out _));
        shots.NextFrame();
        Assert.False(shots.Started(blast, 0.5f, out _, out _));
    }

    [Fact]
    public void A_play_stopped_within_its_frame_lets_the_clip_start_again()
    {
        var shots = new FrameShots<string>();
        shots.Add(blast, "first", 1f);
        shots.Add(brick, "brick", 1f);
        // Forget takes the play, not the clip, and leaves the brick's record alone.
        shots.Forget("first");
        Assert.False(shots.Started(blast, 1f, out _, out _));
        Assert.True(shots.Started(brick, 1f, out _, out _));
    }
}
