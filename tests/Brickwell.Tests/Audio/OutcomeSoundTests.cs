/*
 * Runs a game in a harness and reads back what the "OutcomeSounds" object played. The setting is
 * stored before the game opens, balls are dropped below the field or a level is completed, and the
 * recorded clips are compared in order, along with the volume each was heard at.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Audio;

/// <summary>A ball lost, a level completed and a game over are each heard once, at the "Sound" setting.</summary>
[Collection("game")]
public class OutcomeSoundTests
{
    private static List<RecordingAudio.Played> Cues(GameHarness h) => h.Host.Audio.Plays.Where(p => p.Object == "OutcomeSounds").ToList();

    private static GameHarness Game(int sound)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Sound", sound);
        return new GameHarness(prefs: prefs).OpenGame();
    }

    private static void LoseTheBall(GameHarness h)
    {
        // Taken before the balls are moved, since the wait below ends when lives falls under it.
        int before = GameDirector.lives;
        GameDirector.startingBall = false;
        h.RunFrames(1);
        foreach (var ball in h.Tagged("ball")) ball.Transform.Position = new Vector2(0f, FieldLayout.BottomEdgeY - 0.2f);
        h.RunUntil(() => GameDirector.lives < before, 60, "the ball is lost");
        h.RunFrames(2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Each_ball_lost_is_heard_and_the_last_one_is_the_game_over(int sound)
    {
        var h = Game(sound);
        LoseTheBall(h);
        Assert.Equal(["ball_lost"], Cues(h).Select(p => p.Clip));
        LoseTheBall(h);
        LoseTheBall(h);
        Assert.True(GameDirector.inGOver);
        // Half a minute's worth is not needed: 30 further frames would show a late or repeated
        // cue, such as a "ball_lost" beside the "game_over".
        h.RunFrames(30);
        Assert.Equal(["ball_lost", "ball_lost", "game_over"], Cues(h).Select(p => p.Clip));
        // At setting 0 the cues are still recorded, each with a heard volume of 0, so the clip
        // lists above hold for both settings.
        Assert.All(Cues(h), p => Assert.Equal(sound, p.Heard));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_level_completed_is_heard_once(int sound)
    {
        var h = Game(sound);
        h.CompleteLevel();
        h.RunFrames(30);
        var cue = Assert.Single(Cues(h));
        Assert.Equal(("level_done", (float)sound), (cue.Clip, cue.Heard));
    }
}
