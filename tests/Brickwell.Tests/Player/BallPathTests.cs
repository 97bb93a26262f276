using System.Numerics;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>The path history: when the newest two contacts repeat an earlier pair, the ball is turned out of its loop.</summary>
public class BallPathTests
{
    private static BallPath PathOf(params (float x, float y)[] oldestFirst)
    {
        var path = new BallPath();
        foreach (var (x, y) in oldestFirst) path.Enqueue(x, y);
        return path;
    }

    private static readonly (float, float) w1 = (0.4f, 6.5f), b1 = (0.4f, 5.95f), w2 = (0.43f, 6.48f), b2 = (0.38f, 5.97f), x = (-3f, 0f);

    /// <summary>Sixteen contacts at distinct spots, far from the others.</summary>
    private static IEnumerable<(float, float)> Elsewhere => Enumerable.Range(0, 16).Select(i => (-3f + 0.3f * i, 0f));

    public static TheoryData<string, (float, float)[], bool> Histories => new()
    {
        { "wall, brick, wall, brick: the fourth contact closes the loop", new[] { w1, b1, w2, b2 }, true },
        { "wall, brick, wall: not yet", new[] { w1, b1, w2 }, false },
        { "nothing after a reset", new (float, float)[0], false },
        { "one contact after a reset", new[] { w1 }, false },
        { "the same spot twice after a reset", new[] { w1, w1 }, false },
        { "the same spot three times in a row", new[] { w1, w1, w1 }, true },
        { "a loop that drifts by more than 0.25 in x", new[] { w1, b1, (0.7f, 6.5f), (0.7f, 5.95f) }, false },
        { "a loop that drifts by more than 0.25 in y", new[] { w1, b1, (0.4f, 6.5f), (0.4f, 5.65f) }, false },
        { "a repeat whose partner differs", new[] { w1, x, w2, b2 }, false },
        // The newest contact repeats the one just before it, whose partner differs; the older repeat three
        // back, whose partner matches, is tried too.
        { "a later repeat is tried when the most recent one fails", new[] { b1, b1, x, b1, b1 }, true },
        // Two contacts beginning in one step (the joint of two blocks) record one spot twice.
        { "a loop whose contacts come in pairs", new[] { w1, b1, b1, w2, b2, b2 }, true },
        { "a repeat 18 back pairs with the oldest of twenty entries", new[] { w1, b1 }.Concat(Elsewhere).Concat(new[] { w2, b2 }).ToArray(), true },
        { "and fails when that oldest entry differs", new[] { x, b1 }.Concat(Elsewhere).Concat(new[] { w2, b2 }).ToArray(), false },
        { "an entry pushed out after twenty no longer counts", new[] { w1, b1, x }.Concat(Elsewhere).Concat(new[] { w2, b2 }).ToArray(), false },
    };

    [Theory]
    [MemberData(nameof(Histories))]
    public void A_cycle_is_the_newest_pair_repeating_an_earlier_pair(string why, (float, float)[] contacts, bool cycle)
    {
        Assert.True(PathOf(contacts).HasCycle() == cycle, why);
    }

    [Fact]
    public void A_reset_clears_every_entry_far_outside_the_field()
    {
        var path = PathOf(w1, b1, w2);
        path.Reset();
        for (int k = 0; k < BallPath.Length; k++) Assert.Equal((1000f, 1000f), (path.X(k), path.Y(k)));
    }

    [Fact]
    public void A_ball_bouncing_between_the_joints_of_two_pairs_of_stones_is_turned_out()
    {
        var f = new PlayerField();
        var upper = f.Lay(30, 4, 3);
        f.Lay(30, 5, 3);
        var lower = f.Lay(30, 4, 6);
        var lowerRight = f.Lay(30, 5, 6);
        float jointX = (lower.Transform.Position.X + lowerRight.Transform.Position.X) / 2f;
        var ball = f.Fly(jointX, (upper.Transform.Position.Y + lower.Transform.Position.Y) / 2f, 0f, 5.55f);
        // Both stones of a pair are touched in the same step, so every spot is recorded twice in a row.
        f.H.RunUntil(() => ball.getVelX() != 0f, 600, "the turn out of the loop");
    }

    [Fact]
    public void Each_turn_since_the_last_paddle_contact_takes_a_new_angle_so_the_turn_cannot_close_a_loop_itself()
    {
        var f = new PlayerField();
        var ball = f.Fly(0f, 0f, 0f, 5f);
        float TurnTaken()
        {
            float before = MathF.Atan2(ball.getVelY(), ball.getVelX());
            foreach (var (x, y) in new[] { w1, b1, w2, b2 }) ball.enquehuePosition(x, y);
            ball.correctPath();
            float turned = MathF.Atan2(ball.getVelY(), ball.getVelX()) - before;
            return MathF.IEEERemainder(turned, 2f * MathF.PI);
        }
        var turns = Enumerable.Range(0, 6).Select(_ => TurnTaken()).ToList();
        Assert.Equal(0.35f, turns[0], 1e-4f);
        Assert.Equal(turns.Count, turns.Select(t => MathF.Round(t, 2)).Distinct().Count());
        Assert.All(turns, t => Assert.True(MathF.Abs(t) > 0.2f, $"a turn of {t} rad hardly changes the path"));
        Assert.Equal(5f, MathF.Sqrt(ball.getVelX() * ball.getVelX() + ball.getVelY() * ball.getVelY()), 1e-4f);
        // A paddle contact starts the count again.
        ball.resetBallPath();
        Assert.Equal(0.35f, TurnTaken(), 1e-4f);
    }

    [Fact]
    public void A_ball_that_makes_a_history_s_worth_of_contacts_without_a_paddle_or_a_brick_is_turned_though_no_repeat_shows()
    {
        // A loop longer than the history (a zigzag the width of the field between rows of stones) never
        // shows a repeat.
        var f = new PlayerField();
        var ball = f.Fly(0f, 0f, 3f, 4f);
        int Wander(int contacts)
        {
            int turnsBefore = ball.PathTurns;
            for (int i = 0; i < contacts; i++)
            {
                ball.enquehuePosition(-3.5f + 0.33f * (i % 21), i % 2 == 0 ? 3.4f : 5.6f);
                ball.correctPath();
            }
            return ball.PathTurns - turnsBefore;
        }
        Assert.Equal(0, Wander(BallPath.Length - 1));
        Assert.Equal(1, Wander(1));
        Assert.Equal(0, Wander(BallPath.Length - 1));
        // A brick touched on the way counts as progress and starts the count again.
        var brick = f.Lay(1, 5, 14);
        ball.OnTriggerEnter(brick.Trigger);
        Assert.Equal(0, Wander(BallPath.Length - 1));
    }

    [Fact]
    public void A_pipe_exit_counts_as_a_contact_so_a_ball_sent_round_the_pipes_for_ever_is_turned_out()
    {
        // Level 24's pipes: network 1 joins mouth 41 (row 5, opening right) to 31 (top left, opening up).
        // A ball that pipes and straight flights alone carry round a circuit touches no wall or block.
        var f = new PlayerField();
        BuildPipeline.buildPipeline(24);
        f.H.RunFrames(1);
        var mouth = f.H.Tagged("pipe").Select(m => m.GetComponent<TubeController>())
            .Single(m => m.getPosX() == FieldLayout.PipeColumnX[2] && m.getPosY() == FieldLayout.PipeRowY[5]);
        var ball = f.Fly(mouth.getPosX() + 1.2f, mouth.getPosY() + 0.2f, -5f, -1f);
        f.H.RunUntil(() => ball.inTube, 30, "the mouth takes the ball in");
        f.H.RunUntil(() => !ball.Tube.Travelling, 200, "the exit");
        var exit = new Vector2(ball.Tube.exitX, ball.Tube.exitY);
        Assert.Equal(exit, new Vector2(ball.ballPath.X(0), ball.ballPath.Y(0)));
    }

    [Theory]
    [InlineData("right wall", 3.8f, 0f, 0f, -5f)]
    [InlineData("left wall", -3.8f, 0f, 0f, 5f)]
    [InlineData("top wall", 0f, 6.6f, -5f, 0f)]
    public void A_turn_never_sends_the_ball_into_a_wall_it_touches(string wall, float x, float y, float vx, float vy)
    {
        var f = new PlayerField();
        var ball = f.Fly(x, y, vx, vy);
        for (int turn = 0; turn < 6; turn++)
        {
            foreach (var (px, py) in new[] { w1, b1, w2, b2 }) ball.enquehuePosition(px, py);
            ball.correctPath();
            bool intoWall = wall switch { "right wall" => ball.getVelX() > 0f, "left wall" => ball.getVelX() < 0f, _ => ball.getVelY() > 0f };
            Assert.False(intoWall, $"turn {turn + 1} sends the ball into the {wall}: ({ball.getVelX()}, {ball.getVelY()})");
        }
    }

    [Fact]
    public void A_ball_bouncing_between_the_top_wall_and_a_stone_is_turned_at_the_fourth_contact()
    {
        var f = new PlayerField();
        var stone = f.Lay(30, 5, 2);
        var ball = f.Fly(stone.Transform.Position.X, stone.Transform.Position.Y + 0.5f, 0f, 5.55f);
        var contacts = new List<Vector2>();
        f.H.RunUntil(() =>
        {
            int recorded = Enumerable.Range(0, BallPath.Length).Count(k => ball.ballPath.X(k) != BallPath.Cleared);
            if (recorded > contacts.Count) contacts.Add(new Vector2(ball.getVelX(), ball.getVelY()));
            return ball.getVelX() != 0f;
        }, 300, "the turn out of the loop");
        // Wall, stone, wall: straight up and down. At the second stone contact the incoming velocity is
        // turned 0.35 rad counter-clockwise, then the stone sends it back up.
        Assert.Equal(4, contacts.Count);
        Assert.All(contacts.Take(3), v => Assert.Equal(0f, v.X));
        Assert.Equal(5.55f * MathF.Sin(0.35f), ball.getVelX(), 1e-4f);
        Assert.Equal(5.55f * MathF.Cos(0.35f), ball.getVelY(), 1e-4f);
    }
}
