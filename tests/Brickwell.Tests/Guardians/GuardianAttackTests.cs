/*
 * Counts frames to check when guardians drop bombs, then checks how bombs fall and what they do on
 * contact. GuardianField supplies still guardians and a paddle far to the left, so a test starts
 * an attack by moving the paddle under a guardian and stepping. Effects on the paddle are read
 * from static flags of the paddle, ball and power controllers, while bursts and explosions are
 * found in the world by name or tag. The last tests cover the pause and the shared limit on burst
 * pieces.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Guardians;

/// <summary>The attack cycle, counted in frames, and what each bomb does to the paddle.</summary>
public class GuardianAttackTests
{
    /// <summary>The frames (from 1) in which new bombs appeared.</summary>
    private static List<int> BombFrames(GuardianField f, int frames)
    {
        // A bomb stays live for many frames, so the set records it only when first seen. Numbering
        // restarts at 1 with each call, and a bomb already in the field would be reported in frame
        // 1, so callers start with none.
        var seen = new HashSet<GameObject>();
        var at = new List<int>();
        for (int frame = 1; frame <= frames; frame++)
        {
            f.Step();
            foreach (var bomb in f.World.Tagged("bomb"))
                if (seen.Add(bomb)) at.Add(frame);
        }
        return at;
    }

    [Fact]
    public void With_the_paddle_under_it_a_guardian_drops_three_bombs_50_frames_apart_then_none_for_1001_frames()
    {
        var f = new GuardianField();
        var guardian = f.Lay(71, 5, 8);
        // An offset of 0.45 from the guardian's X still counts as being under it.
        f.Paddle.Transform.Position = new Vector2(guardian.Transform.Position.X + 0.45f, f.Paddle.Transform.Position.Y);
        var frames = BombFrames(f, 1300);
        // Drops at 1, 51 and 101 make one round. Frames 102 to 1102 are the 1001 without a bomb,
        // and the next round starts at 1103 with the same spacing of 50.
        Assert.Equal([1, 51, 101, 1103, 1153, 1203], frames);
        Assert.All(f.World.Tagged("bomb"), bomb => Assert.Equal(1, bomb.GetComponent<BombController>().type));
    }

    [Fact]
    public void A_guardian_waits_for_the_paddle_and_a_preview_guardian_never_bombs_and_drifts_at_half_speed()
    {
        var f = new GuardianField();
        var guardian = f.Lay(72, 5, 8);
        Assert.Empty(BombFrames(f, 200));
        // Waiting does not use up the attack: after 200 frames the guardian is still ready, so it
        // fires in the first frame with the paddle near.
        Assert.True(guardian.canAttack);

        f.Paddle.Transform.Position = new Vector2(guardian.Transform.Position.X - 0.3f, f.Paddle.Transform.Position.Y);
        Assert.Single(BombFrames(f, 1));

        var mini = f.Lay(73, 5, 10, velX: 0.75f, velY: 0.5f);
        mini.setMini();
        f.Step();
        Assert.Equal((0.375f, 0.25f), (MathF.Abs(mini.velX), MathF.Abs(mini.velY)));
        Assert.Equal(0f, mini.limDown);
        // Counted by name because the first guardian, still above the paddle, goes on dropping
        // bombs of its own during the 150 frames.
        int before = f.World.Tagged("bomb").Count(b => b.Name == "bomb_explosive");
        // Stops the drift, so the preview guardian stays above the paddle and its silence cannot
        // be put down to distance.
        mini.velX = mini.velY = 0f;
        f.Step(150);
        // It is recharging although no bomb of its kind appeared, so its attack cycle runs on
        // without dropping anything.
        Assert.True(mini.recharging);
        Assert.Equal(before, f.World.Tagged("bomb").Count(b => b.Name == "bomb_explosive"));
    }

    /// <summary>Off the middle of the field, so a paddle on the other side of it is far from the guardian.</summary>
    [Fact]
    public void A_guardian_off_the_middle_bombs_the_paddle_under_it_and_not_one_on_the_other_side()
    {
        var f = new GuardianField();
        // Column 8 lies at about -3.4911 + 8 x 0.6969 = 2.08, so a paddle at the mirrored X is
        // some 4.17 away.
        var guardian = f.Lay(72, 8, 8);
        float x = guardian.Transform.Position.X;
        Assert.True(x > 1f, "the guardian should stand well right of the middle");
        float paddleY = f.Paddle.Transform.Position.Y;

        f.Paddle.Transform.Position = new Vector2(-x, paddleY);
        Assert.Empty(BombFrames(f, 30));
        f.Paddle.Transform.Position = new Vector2(x, paddleY);
        Assert.Single(BombFrames(f, 1));
    }

    [Fact]
    public void A_bomb_falls_ever_faster_and_is_gone_below_the_field()
    {
        var f = new GuardianField();
        // X 2 keeps the bomb clear of the paddle, which the field holds at X -3, so it can fall
        // all the way out.
        var bomb = f.World.Instantiate(GuardianTemplates.Bombs[0], new Vector2(2f, 3f));
        f.Step(2);
        var controller = bomb.GetComponent<BombController>();
        // The speed starts at 0.95 and gains 0.005 a frame, giving 0.96 after two. The fall must
        // then be at least what two frames at the starting speed cover, about 0.032.
        Assert.Equal(0.95f + 2 * 0.005f, controller.speed, 4);
        Assert.True(bomb.Transform.Position.Y < 3f - 2 * 0.95f / 60f + 1e-4f);
        f.Bricks.Harness.RunUntil(() => bomb.IsDestroyed, 1200, "the bomb falls out");
        Assert.InRange(bomb.Transform.Position.Y, -10.35f, -10.25f);
    }

    /// <summary>
    /// A null burst means that no generator is left behind. Type 4 has no effect on the paddle, yet
    /// the bomb still goes.
    /// </summary>
    public static TheoryData<int, string, bool, bool> Effects => new()
    {
        // type, the burst it leaves, paddle frozen, paddle blown up
        { 1, "smoke_generator", false, false },
        { 2, "snow_generator", true, false },
        { 3, null, false, true },
        { 4, null, false, false },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_bomb_on_the_paddle_acts_by_its_type_and_goes(int type, string burst, bool frozen, bool blown)
    {
        var f = new GuardianField(seed: 3);
        var paddle = f.Paddle;
        var bomb = f.World.Instantiate(GuardianTemplates.Bombs[0], paddle.Transform.Position + new Vector2(0.2f, 0.1f));
        bomb.GetComponent<BombController>().setType(type);
        // Taken before the hit, so that Skip below can pass over explosions already in the field
        // and keep the new ones.
        int explosions = f.World.CountWithTag("explosion");

        // The contact is reported by hand and no frame runs afterwards, so the effects checked
        // below must all happen within this call.
        bomb.GetComponent<BombController>().OnTriggerEnter(paddle.Trigger);

        Assert.True(bomb.IsDestroyed);
        // The total over both kinds rules out a second, wrong burst; the next line then checks
        // that the one found is the right kind.
        Assert.Equal(burst == null ? 0 : 1, f.Named("smoke_generator").Count() + f.Named("snow_generator").Count());
        if (burst != null) Assert.Single(f.Named(burst));
        Assert.Equal((frozen, frozen), (PaddleController.frozen, BallController.stopPaddle));
        Assert.Equal((blown, blown), (PowerController.isPaddleDestroyed(), PowerController.cancel));
        var blasts = f.World.Tagged("explosion").Skip(explosions).ToList();
        Assert.Equal(blown ? BombController.Blasts : 0, blasts.Count);
        // The blasts scatter around the bomb, not the paddle; its transform can still be read
        // after it is destroyed.
        var centre = bomb.Transform.Position;
        Assert.All(blasts, blast =>
        {
            var d = blast.Transform.Position - centre;
            Assert.InRange(d.X, -1.5f, 1.5f);
            Assert.InRange(d.Y, -0.8f, 0.8f);
            Assert.InRange(blast.Transform.LocalScale.X, 1.5f, 3.5f);
            Assert.Equal(blast.Transform.LocalScale.X, blast.Transform.LocalScale.Y);
        });
    }

    [Fact]
    public void A_bomb_falling_onto_the_paddle_in_play_meets_it_and_one_after_the_game_is_over_does_nothing()
    {
        var f = new GuardianField();
        var paddle = f.Paddle;
        var snow = f.World.Instantiate(GuardianTemplates.Bombs[1], paddle.Transform.Position + new Vector2(0f, 1f));
        snow.GetComponent<BombController>().setType(2);
        f.Bricks.Harness.RunUntil(() => snow.IsDestroyed, 120, "the bomb meets the paddle");
        // Its last height shows that the bomb ended at the paddle and did not drop past it.
        Assert.True(snow.Transform.Position.Y > paddle.Transform.Position.Y - 0.2f);
        Assert.Single(f.Named("snow_generator"));

        // With the game over, a bomb that meets the paddle is still removed, but it neither blows
        // the paddle up nor sets off explosions.
        GameDirector.inGOver = true;
        var late = f.World.Instantiate(GuardianTemplates.Bombs[2], paddle.Transform.Position + new Vector2(0f, 1f));
        late.GetComponent<BombController>().setType(3);
        f.Bricks.Harness.RunUntil(() => late.IsDestroyed, 120, "the bomb meets the paddle");
        Assert.False(PowerController.isPaddleDestroyed());
        Assert.Empty(f.World.Tagged("explosion"));
    }

    [Fact]
    public void In_a_pause_guardians_hold_their_fire_bombs_keep_their_speed_and_bursts_wait()
    {
        var f = new GuardianField();
        var guardian = f.Lay(73, 5, 8);
        var bomb = f.World.Instantiate(GuardianTemplates.Bombs[0], new Vector2(2f, 3f)).GetComponent<BombController>();
        var smoke = f.World.Instantiate(GuardianTemplates.SmokeGenerator, new Vector2(-2f, -3f));
        var snow = f.World.Instantiate(GuardianTemplates.SnowGenerator, new Vector2(-2f, -3f));
        f.Step();
        f.Bricks.Harness.Run.Time.TimeScale = 0f;
        // The paddle moves under the guardian only after time has stopped, so the attack is due
        // but held back through all 600 frames.
        f.Paddle.Transform.Position = new Vector2(guardian.Transform.Position.X, f.Paddle.Transform.Position.Y);
        float speed = bomb.speed;
        int particles = f.World.CountWithTag("burst");
        f.Step(600);
        Assert.Single(f.World.Tagged("bomb"));
        Assert.Equal(speed, bomb.speed);
        Assert.True(guardian.canAttack);
        // Pieces may go during the pause but none may be added, hence an upper bound and not an
        // equal count.
        Assert.True(f.World.CountWithTag("burst") <= particles, "no particles spawned in the pause");

        f.Bricks.Harness.Run.Time.TimeScale = 1f;
        f.Step(2);
        // The test's own bomb and the guardian's first one make two: the held attack comes as soon
        // as time runs again.
        Assert.Equal(2, f.World.Tagged("bomb").Count);
        Assert.False(smoke.IsDestroyed || snow.IsDestroyed);
    }

    [Fact]
    public void Bursts_of_many_bombs_at_once_stay_within_the_burst_budget_and_throw_again_once_pieces_fade()
    {
        var f = new GuardianField();
        for (int i = 0; i < 6; i++) f.World.Instantiate(GuardianTemplates.SmokeGenerator, new Vector2(-3f + i, -2f));
        for (int i = 0; i < 3; i++) f.World.Instantiate(GuardianTemplates.SnowGenerator, new Vector2(-2f + 2f * i, 0f));
        int peak = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            f.Step();
            peak = Math.Max(peak, f.World.CountWithTag("burst"));
        }
        // The lower bound proves that the nine generators really reached the limit, give or take
        // one frame's throw of snow; the upper one proves that they did not pass it.
        Assert.InRange(peak, BurstBudget.MaxLive - SnowGeneratorController.PerFrame, BurstBudget.MaxLive);

        // Long enough for the pieces to fade, which frees the whole budget; the new generator can
        // then throw more than PerFrame pieces in its first frame.
        f.Step(1200);
        Assert.Equal(0, f.World.CountWithTag("burst"));
        f.World.Instantiate(GuardianTemplates.SmokeGenerator, Vector2.Zero);
        f.Step();
        Assert.True(f.World.CountWithTag("burst") > SmokeGeneratorController.PerFrame, "a new burst throws its smoke");
    }
}
