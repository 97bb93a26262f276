using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;
using Brickwell.Tests.Player;

namespace Brickwell.Tests.Pipes;

/// <summary>Placing magnetars, their ring, their pull, and their leaving with the pipes.</summary>
public class MagnetarTests
{
    [Fact]
    public void Level_159_places_two_magnetars_at_one_place_and_level_67_none()
    {
        var f = new PlayerField();
        BuildOthers.placeMagnetar(67);
        f.H.RunFrames(1);
        Assert.Empty(f.H.Tagged("tube"));
        BuildOthers.placeMagnetar(159);
        f.H.RunFrames(1);
        var placed = f.H.Tagged("tube").Where(o => o.GetComponent<MagnetarController>() != null).ToArray();
        Assert.Equal(2, placed.Length);
        Assert.All(placed, m => Assert.Equal(new Vector2(0f, 1f), m.Transform.Position));
        Assert.False(BuildOthers.placeMagnet);
    }

    [Fact]
    public void The_ring_turns_600_degrees_a_second_clockwise()
    {
        var f = new PlayerField();
        var magnetar = f.World.Instantiate(PipeTemplates.Magnetar, Vector2.Zero);
        var ring = magnetar.Transform.Find("ring");
        f.H.RunFrames(60);
        Assert.Equal(-600f, ring.LocalRotation, 1e-3f);
    }

    /// <summary>
    /// A still stand-in ball at an offset from a magnetar at (-1.2, 1), with a velocity, after one frame of pull.
    /// Off the middle, so a pull measured from the wrong place shows.
    /// </summary>
    private static Vector2 PullAt(Vector2 offset, Vector2 velocity = default)
    {
        var f = new PlayerField();
        var at = new Vector2(-1.2f, 1f);
        f.World.Instantiate(PipeTemplates.Magnetar, at);
        var ball = new GameObject("test ball", "ball");
        ball.Transform.LocalPosition = at + offset;
        var controller = ball.Add(new BallController { Enabled = false, velX = velocity.X, velY = velocity.Y });
        f.World.Add(ball);
        // The game's own ball waits on the paddle, far outside the ring.
        f.H.RunFrames(1);
        return new Vector2(controller.velX, controller.velY) - velocity;
    }

    [Theory]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, 0f, 0f)]
    [InlineData(0f, 3.2f, 0f)]
    [InlineData(0.51f, 0f, 0.12f)]
    [InlineData(2.99f, 0f, 0.12f)]
    [InlineData(-1.2f, 1.6f, 0.12f)]
    public void The_pull_has_one_length_inside_the_ring_and_none_outside(float dx, float dy, float length)
    {
        var pull = PullAt(new Vector2(dx, dy), new Vector2(1f, -2f));
        Assert.False(float.IsNaN(pull.X) || float.IsNaN(pull.Y));
        Assert.Equal(length, pull.Length(), 1e-4f);
        // It points at the magnetar.
        if (length > 0f) Assert.Equal(-Vector2.Normalize(new Vector2(dx, dy)).X, pull.X / length, 1e-4f);
    }

    [Fact]
    public void A_ball_right_above_the_magnetar_is_only_pulled_down()
    {
        var pull = PullAt(new Vector2(0f, 1.5f), new Vector2(2f, 3f));
        Assert.Equal(0f, pull.X);
        Assert.Equal(-0.12f, pull.Y, 1e-5f);
    }

    /// <summary>
    /// Level 181's three magnetars, and a ball on a path that circles all three: by the pull alone it goes
    /// round them for about 15 seconds, out of the player's reach. Each magnetar lets it go after one turn.
    /// </summary>
    [Fact]
    public void A_ball_that_goes_round_the_magnetars_is_let_go_and_pulled_again_when_it_comes_back()
    {
        var f = new PlayerField();
        BuildOthers.placeMagnetar(181);
        f.H.RunFrames(1);
        var ball = f.Fly(1.646f, 2.086f, -2.07f, 6.62f);
        var centre = new Vector2(0f, 2f / 3f);
        int lastInside = f.H.RunUntil(() => Vector2.Distance(ball.Transform.Position, centre) > 3.3f, 60 * 6, "the ball leaves the magnetars");
        Assert.True(lastInside < 60 * 5, $"{lastInside} frames round the magnetars");

        // Out of every ring, it is forgotten: back inside, it is pulled again.
        f.H.RunUntil(() => f.World.Tagged("tube").All(m => Vector2.Distance(ball.Transform.Position, m.Transform.Position) >= 3f), 60, "out of every ring");
        ball.Transform.Position = new Vector2(0f, 2.5f);
        (ball.velX, ball.velY) = (0f, 0f);
        f.H.RunFrames(1);
        Assert.True(ball.velY < -0.3f, $"pulled by {ball.velY}");
    }

    private static int Live<T>(GameHarness h) where T : class => h.World.Objects.Count(o => !o.IsDestroyed && o.GetComponent<T>() != null);

    /// <summary>Level 66 (one magnetar) left by completing it, by a joker, or played again; the ball burning until then.</summary>
    [Theory]
    [InlineData("completed", 67, 0)]
    [InlineData("joker", 67, 0)]
    [InlineData("play again", 66, 1)]
    public void Magnetars_and_trail_puffs_leave_with_the_level(string how, int next, int magnetars)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", 66);
        var h = new GameHarness(prefs: prefs).OpenGame(frames: 3);
        Assert.Equal(1, Live<MagnetarController>(h));
        PowerController.fire = true;
        h.RunFrames(10);
        Assert.True(Live<StellaStandardController>(h) >= 10);

        var director = h.Director;
        switch (how)
        {
            case "completed":
                foreach (var brick in h.Tagged("brick")) h.World.Destroy(brick);
                Array.Clear(GameDirector.matrix1);
                GameDirector.countBricks();
                h.RunUntil(() => director.levelCompleted, 5, "level completed");
                h.RunFrames(2);
                director.nextLevel();
                break;
            case "joker":
                director.useJoker();
                director.useJoker();
                break;
            case "play again":
                director.playAgainSam();
                break;
        }
        h.RunUntil(() => GameDirector.level == next && !director.levelCompleted && Live<BallController>(h) == 1, 10, "the next start");
        h.RunFrames(2);
        Assert.Equal(magnetars, Live<MagnetarController>(h));
        Assert.Equal(0, Live<StellaStandardController>(h));
    }
}
