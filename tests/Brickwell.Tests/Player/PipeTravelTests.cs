using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>A ball going into a pipe mouth, knocking inside, leaving by another mouth of its network, and the pause before another entry.</summary>
public class PipeTravelTests
{
    /// <summary>An empty field with level 24's pipes: network 1 joins mouth 41 (row 5, opening right) to 31 (top left, opening up).</summary>
    private static PlayerField Level24Pipes()
    {
        var f = new PlayerField();
        BuildPipeline.buildPipeline(24);
        f.H.RunFrames(1);
        return f;
    }

    private static TubeController Mouth(PlayerField f, int column, int row) => f.H.Tagged("pipe").Select(m => m.GetComponent<TubeController>())
        .Single(m => m.getPosX() == FieldLayout.PipeColumnX[column] && m.getPosY() == FieldLayout.PipeRowY[row]);

    /// <summary>Flies the ball leftwards into mouth 41 and runs until it is taken in: the pass of the entry has run.</summary>
    private static BallController IntoMouth41(PlayerField f, float vx = -5f, float vy = -1f)
    {
        var mouth = Mouth(f, 2, 5);
        var ball = f.Fly(mouth.getPosX() + 1.2f, mouth.getPosY() + 0.2f, vx, vy);
        f.H.RunUntil(() => ball.inTube, 30, "the mouth takes the ball in");
        return ball;
    }

    [Theory]
    [InlineData(1UL, 4, 79)]
    [InlineData(2UL, 5, 99)]
    [InlineData(5UL, 6, 119)]
    public void The_ball_knocks_every_20_passes_and_leaves_by_the_other_mouth_on_the_79th_99th_or_119th_pass(ulong seed, int hits, int exitPass)
    {
        var f = new PlayerField(seed);
        BuildPipeline.buildPipeline(24);
        f.H.RunFrames(1);
        var ball = IntoMouth41(f);
        var travel = ball.Tube;
        Assert.Equal((-5f, -1f), (travel.tubVX, travel.tubVY));
        Assert.Equal(2, travel.conTube1);
        Assert.InRange(travel.maxHitsTube, 4, 6);
        travel.maxHitsTube = hits;
        Assert.Equal(-25, ball.GameObject.Sprite.SortingOrder);

        Vector2 entry = ball.Transform.Position;
        int knocks = f.SoundsPlayed.Count(s => s == SoundBank.Wall.Name);
        int passes = 1;
        while (travel.Travelling)
        {
            Assert.Equal(entry, ball.Transform.Position);
            Assert.Equal((0f, 0f), (ball.velX, ball.velY));
            f.H.RunFrames(1);
            passes++;
            Assert.True(passes < 200, "the ball never came out");
        }
        Assert.Equal(exitPass, passes);
        Assert.Equal(hits, f.SoundsPlayed.Count(s => s == SoundBank.Wall.Name) - knocks);

        // Out of mouth 31, opening upwards: the entry speed, turned to point out of the mouth.
        var exit = Mouth(f, 0, 0);
        Assert.Equal(new Vector2(exit.getPosX(), exit.getPosY()), ball.Transform.Position);
        Assert.Equal((-5f, 1f), (ball.velX, ball.velY));
        Assert.Equal(PlayerTemplates.Ball.Build().Sprite.SortingOrder, ball.GameObject.Sprite.SortingOrder);
    }

    [Fact]
    public void No_mouth_takes_the_ball_in_until_the_ninth_pass_after_it_left()
    {
        var f = Level24Pipes();
        var ball = IntoMouth41(f);
        f.H.RunUntil(() => !ball.Tube.Travelling, 130, "the exit");
        // Passes 1 to 8 after the exit pass keep the ball out of every mouth; the ninth clears the way.
        var other = Mouth(f, 4, 5);
        for (int pass = 1; pass <= 9; pass++)
        {
            Assert.True(ball.inTube, $"pass {pass}");
            if (pass == 4)
            {
                // Put onto network 2's mouth: its contact begins, and is ignored.
                ball.Transform.Position = new Vector2(other.getPosX() - 0.2f, other.getPosY());
                (ball.velX, ball.velY) = (1f, 0f);
            }
            f.H.RunFrames(1);
        }
        Assert.False(ball.inTube);
        Assert.False(ball.Tube.Travelling);
        Assert.Equal(1f, ball.velX);
    }

    [Fact]
    public void In_a_network_of_three_mouths_the_exit_is_one_of_the_other_two_at_random()
    {
        var f = new PlayerField();
        BuildPipeline.buildPipeline(19);
        f.H.RunFrames(1);
        var mouths = f.H.Tagged("pipe").Select(m => m.GetComponent<TubeController>()).ToArray();
        Assert.Equal(3, mouths.Length);
        var travel = f.Ball.Tube;
        travel.numTube = mouths[0].getNumber();
        var exits = new HashSet<Vector2>();
        for (int draw = 0; draw < 60; draw++)
        {
            travel.tubeOut(mouths[0].getTipo());
            exits.Add(new Vector2(travel.exitX, travel.exitY));
        }
        Assert.Equal(mouths.Skip(1).Select(m => new Vector2(m.getPosX(), m.getPosY())).ToHashSet(), exits);
    }

    [Fact]
    public void Inside_a_pipe_the_ball_waits_even_under_gravity_and_leaves_at_its_entry_speed()
    {
        var f = Level24Pipes();
        var ball = IntoMouth41(f);
        Vector2 entry = ball.Transform.Position;
        PowerController.gravity = -PowerController.G;
        f.H.RunFrames(60);
        Assert.Equal(entry, ball.Transform.Position);
        PowerController.gravity = 0f;
        f.H.RunUntil(() => !ball.Tube.Travelling, 70, "the exit");
        Assert.Equal((-5f, 1f), (ball.velX, ball.velY));
    }
}
