/*
 * Follows a guardian from its first stage to the explosion of its last. Beating a stage destroys
 * its object and puts a new one in the same place, so the tests fetch f.Guardian again after a hit
 * and keep the old reference only to show that it is gone. Grid cell and score stay untouched
 * until the last stage falls. The later tests check that whatever beat one stage, a blast or a
 * ball, does not also hurt the next while still overlapping it.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Guardians;

/// <summary>Hits, stages, the last stage's explosion and what it scores and clears.</summary>
public class GuardianStageTests
{
    /// <summary>
    /// Strikes whichever stage is present at the time of the call. The ball is a direct touch, the
    /// explosion needs a step to be noticed, and the beam starts 1.2 below and runs until it is
    /// used up.
    /// </summary>
    private static void Hit(GuardianField f, string by)
    {
        var at = f.Guardian.Transform.Position;
        switch (by)
        {
            case "explosion":
                f.Explosion(at);
                f.Step();
                break;
            case "beam":
                var beam = f.World.Instantiate(PowerTemplates.Beam, at - new Vector2(0f, 1.2f));
                f.Bricks.Harness.RunUntil(() => beam.IsDestroyed, 60, "the beam reaches the guardian");
                break;
            default:
                f.Bricks.Touch(f.Guardian.GameObject, by);
                break;
        }
    }

    [Theory]
    [InlineData("ball", 3)]
    [InlineData("beam", 2)]
    [InlineData("explosion", 1)]
    public void A_stage_of_three_is_beaten_by_three_balls_two_beams_or_one_explosion(string by, int hits)
    {
        var f = new GuardianField();
        var first = f.Lay(71, 4, 9);
        // Stops one hit short, so the stage must still be standing: two touches for the ball, one
        // beam, and no hit at all for the explosion.
        for (int i = 1; i < hits; i++) Hit(f, by);
        Assert.Same(first, f.Guardian);
        Assert.True(first.resistence > 0);

        Hit(f, by);
        Assert.True(first.GameObject.IsDestroyed);
        var second = f.Guardian;
        Assert.Equal("guardian_A_stage1", second.GameObject.Name);
        // The new stage takes over the cell (4, 9) and starts with its full 3 hit points, so
        // surplus damage from the last beam or explosion is not carried over.
        Assert.Equal((4, 9, 3), (second.crdX, second.crdY, second.resistence));
        Assert.Equal(first.Transform.Position, second.Transform.Position);
        Assert.Equal(71, GameDirector.matrix1[4, 9]);
        Assert.Equal(0, GameDirector.score);
        if (by == "beam") Assert.Empty(f.World.Tagged("beam"));
    }

    public static TheoryData<int, int, int, int, int> Kinds => new()
    {
        // code, stages, hit points of each, bomb type, bonus
        { 71, 2, 3, 1, 2000 },
        { 72, 3, 3, 2, 3000 },
        { 73, 3, 4, 3, 5000 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_takes_its_stages_and_only_the_last_explodes_scores_and_clears_its_cell(int code, int stages, int resistence, int bombType, int bonus)
    {
        var f = new GuardianField();
        f.Lay(code, 6, 7);
        for (int stage = 0; stage < stages; stage++)
        {
            var now = f.Guardian;
            Assert.Equal((resistence, bombType, stage == stages - 1), (now.resistence, now.type, now.last));
            Assert.Equal(stage == 0 ? 0 : GuardianTemplates.SmokeFrec, now.smokeFrec);
            Assert.Equal(code, GameDirector.matrix1[6, 7]);
            // Code 71 falls after 2 stages of 3 touches, 6 in all, and code 73 after 3 stages of
            // 4, 12 in all. The grid check above runs at the start of each stage, so the cell must
            // keep its code until the last one.
            for (int hit = 0; hit < resistence; hit++) f.Bricks.Touch(now.GameObject, "ball");
        }
        Assert.Empty(f.World.Tagged("guardian"));
        Assert.Equal(bonus, GameDirector.score);
        Assert.Equal(0, GameDirector.matrix1[6, 7]);
        Assert.Single(f.Named("guardian_explosion"));
        Assert.Equal("explosion", f.Named("guardian_explosion").Single().Tag);
    }

    [Fact]
    public void One_explosion_takes_one_stage_and_the_next_stage_keeps_its_hit_points_while_it_burns()
    {
        var f = new GuardianField();
        f.Lay(73, 5, 8);
        var blast = f.Explosion(f.Guardian.Transform.Position);
        f.Step();
        var second = f.Guardian;
        Assert.Equal("guardian_C_stage1", second.GameObject.Name);
        // The blast is still alive and lies over the new stage for these 30 frames, yet the stage
        // must keep all 4 hit points.
        f.Step(30);
        Assert.False(blast.IsDestroyed);
        Assert.Same(second, f.Guardian);
        Assert.Equal(4, second.resistence);

        // A fresh explosion, and the ball coming back, count again.
        f.Explosion(second.Transform.Position);
        f.Step();
        Assert.Equal("guardian_C_stage2", f.Guardian.GameObject.Name);
        f.Bricks.Touch(f.Guardian.GameObject, "ball");
        Assert.Equal(3, f.Guardian.resistence);
    }

    /// <summary>Spared once only: a ball already gone when the new stage first looks is not spared later.</summary>
    [Fact]
    public void The_ball_that_beat_a_stage_hurts_the_next_one_when_it_comes_back()
    {
        var f = new GuardianField();
        var guardian = f.Lay(71, 5, 8);
        // One hit point left, so the first contact beats the stage and the test need not play out
        // the earlier hits.
        guardian.resistence = 1;
        var ball = f.World.Instantiate(PlayerTemplates.Ball, guardian.Transform.Position).GetComponent<BallController>();
        GameDirector.startingBall = false;
        ball.onPaddle = false;
        f.Bricks.Harness.RunUntil(() => guardian.GameObject.IsDestroyed, 10, "the ball beats the stage");
        // Takes the ball away before the new stage has looked for what overlaps it, so there is
        // nothing to spare; the three steps then let it look.
        ball.Transform.Position = new Vector2(-3f, -3f);
        f.Step(3);
        Assert.Equal(3, f.Guardian.resistence);

        ball.Transform.Position = f.Guardian.Transform.Position;
        // Two steps of overlap must cost one hit point, from 3 to 2, because the ball counts on
        // entering and not for each frame it stays.
        f.Step(2);
        Assert.Equal(2, f.Guardian.resistence);
    }

    [Fact]
    public void A_real_ball_beating_a_stage_rebounds_once_and_does_not_hurt_the_next_stage_on_its_way_out()
    {
        var f = new GuardianField();
        var guardian = f.Lay(71, 5, 8);
        guardian.resistence = 1;
        var at = guardian.Transform.Position;
        var ball = f.World.Instantiate(PlayerTemplates.Ball, at + new Vector2(0f, -0.5f)).GetComponent<BallController>();
        GameDirector.startingBall = false;
        ball.onPaddle = false;
        // Straight up from 0.5 below, so the ball meets the guardian from underneath and a single
        // rebound must leave velY negative.
        ball.setVelX(0f);
        ball.setVelY(4f);
        f.Bricks.Harness.RunUntil(() => guardian.GameObject.IsDestroyed, 60, "the ball reaches the guardian");
        // Gives the ball time to leave the new stage, which appeared around it. A second rebound
        // would turn it upwards again, and a second hit would leave 2 hit points.
        f.Step(20);
        Assert.True(ball.velY < 0f, "the ball turned back down");
        Assert.Equal(3, f.Guardian.resistence);
    }
}
