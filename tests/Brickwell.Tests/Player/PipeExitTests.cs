using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>
/// The way a ball leaves a pipe: its entry speed turned to point out of the exit mouth, whichever way the
/// mouth opens, and straight on from the middle of the field when its network has no other mouth.
/// </summary>
[Collection("game")]
public class PipeExitTests
{
    private static TubeController Mouth(PlayerField f, int network, int number, int orientation, Vector2 at)
    {
        var mouth = f.World.Instantiate(PipeTemplates.Named($"pipe_{orientation * 10}"), at).GetComponent<TubeController>();
        mouth.setTipo(network);
        mouth.setNumber(number);
        mouth.setOrientation(orientation);
        return mouth;
    }

    /// <summary>Puts the ball into a mouth where it stands and runs until it has come out.</summary>
    private static BallController Travel(PlayerField f, TubeController entry, float vx, float vy)
    {
        var ball = f.Fly(-3f, 3f, vx, vy);
        ball.Tube.Enter(entry);
        f.H.RunUntil(() => !ball.Tube.Travelling, 200, "the ball comes out");
        return ball;
    }

    [Theory]
    [InlineData(PipeCodes.Up, 2f, -3f, 2f, 3f)]
    [InlineData(PipeCodes.Down, 2f, 3f, 2f, -3f)]
    [InlineData(PipeCodes.Right, -2f, 3f, 2f, 3f)]
    [InlineData(PipeCodes.Left, 2f, 3f, -2f, 3f)]
    public void The_ball_leaves_by_the_other_mouth_pointing_out_of_it(int orientation, float vx, float vy, float outVX, float outVY)
    {
        var f = new PlayerField();
        var entry = Mouth(f, 1, 1, PipeCodes.Up, new Vector2(-2.2f, 4f));
        Mouth(f, 1, 2, orientation, new Vector2(1.1f, 0.5f));
        f.H.RunFrames(1);

        var ball = Travel(f, entry, vx, vy);
        Assert.Equal(new Vector2(1.1f, 0.5f), ball.Transform.Position);
        Assert.Equal((outVX, outVY), (ball.getVelX(), ball.getVelY()));
    }

    [Fact]
    public void Without_another_mouth_in_its_network_the_ball_comes_out_at_the_origin_as_it_went_in()
    {
        var f = new PlayerField();
        var entry = Mouth(f, 1, 1, PipeCodes.Up, new Vector2(-2.2f, 4f));
        Mouth(f, 2, 2, PipeCodes.Left, new Vector2(1.1f, 0.5f));
        f.H.RunFrames(1);

        var ball = Travel(f, entry, 2f, -3f);
        Assert.Equal(Vector2.Zero, ball.Transform.Position);
        Assert.Equal((2f, -3f), (ball.getVelX(), ball.getVelY()));
    }
}
