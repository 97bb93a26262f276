/*
 * Breaks bricks in an emptied field and reads the static request flags and the shared position in
 * PowerGenerator. Random releases are predicted by reseeding the run's random source just before
 * the touch and making the same draw from a new source with that seed. Tests that loop clear the
 * flags each round, because with the generator disabled a raised one would carry over.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Bricks;

/// <summary>
/// Which capsule request a broken brick raises. The generator's own pass is held back so the requests
/// stay as the bricks left them.
/// </summary>
public class CapsuleReleaseTests
{
    private static BrickField Field(ulong seed = 1)
    {
        var f = new BrickField(seed);
        f.World.Find("GameDirector").GetComponent<PowerGenerator>().Enabled = false;
        return f;
    }

    /// <summary>
    /// The expected tuples are matched by position: random, joker, fire, vision.
    /// </summary>
    private static (bool random, bool joker, bool fire, bool vision) Requests() =>
        (PowerGenerator.launch, PowerGenerator.launchJ, PowerGenerator.launchF, PowerGenerator.launchV);

    private static void ClearRequests() =>
        PowerGenerator.launch = PowerGenerator.launchJ = PowerGenerator.launchF = PowerGenerator.launchV = false;

    [Theory]
    [InlineData(50, false, true, false, false)]
    [InlineData(60, false, false, true, false)]
    [InlineData(61, false, false, false, true)]
    [InlineData(62, false, false, false, false)]
    [InlineData(63, false, false, false, false)]
    public void Types_of_fifty_and_above_release_their_own_capsule_every_time_and_never_a_random_one(int code, bool random, bool joker, bool fire, bool vision)
    {
        var f = Field();
        // Column and row cycle by 11 and 5, so the 40 rounds use 40 different cells and a stale
        // position would show. A stray 1-in-11 random release would escape all 40 only about 2% of
        // the time.
        for (int round = 0; round < 40; round++)
        {
            ClearRequests();
            var brick = f.Lay(code, round % 11, 2 + round % 5);
            var at = brick.Transform.Position;
            f.Touch(brick, round % 2 == 0 ? "ball" : "beam");
            Assert.Equal((random, joker, fire, vision), Requests());
            if (joker || fire || vision) Assert.Equal((at.X, at.Y), (PowerGenerator.pwX, PowerGenerator.pwY));
            f.Step(4);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(16)]
    [InlineData(18)]
    [InlineData(47)]
    public void A_type_below_fifty_releases_a_random_capsule_exactly_when_its_draw_from_0_to_10_is_5(int code)
    {
        var f = Field();
        int released = 0;
        for (ulong seed = 1; seed <= 330; seed++)
        {
            ClearRequests();
            var brick = f.Lay(code);
            f.Step(); // its first frame, before the touch
            // Reseeding comes after the first frame so that the break's draw is the first one
            // taken from this seed; any draw in between would shift the sequence and spoil the
            // prediction.
            f.Harness.Run.Random.Reseed(seed);
            bool expected = new RandomSource(seed).Range(0, 11) == 5;
            f.Touch(brick, "ball");
            Assert.Equal((expected, false, false, false), Requests());
            if (expected)
            {
                released++;
                Assert.Equal((brick.Transform.Position.X, brick.Transform.Position.Y), (PowerGenerator.pwX, PowerGenerator.pwY));
            }
            // Gives the broken brick its 0.06 s to go before the next is laid in the same cell.
            f.Step(4);
        }
        // One value in eleven gives about 30 releases in 330 breaks; 15 to 45 is accepted, which
        // also proves that both outcomes were met.
        Assert.InRange(released, 330 / 11 - 15, 330 / 11 + 15);
    }

    [Fact]
    public void Two_breaks_before_the_generators_pass_leave_one_request_at_the_later_position()
    {
        var f = Field();
        var first = f.Lay(60, 1, 4);
        var second = f.Lay(60, 8, 10);
        f.Touch(first, "ball");
        f.Touch(second, "beam");
        // Each request is a flag, not a count, so the second fire brick adds nothing to it and
        // only overwrites the position.
        Assert.Equal((false, false, true, false), Requests());
        Assert.Equal((second.Transform.Position.X, second.Transform.Position.Y), (PowerGenerator.pwX, PowerGenerator.pwY));

        // A joker after them keeps the fire request and moves the shared position again.
        var joker = f.Lay(50, 3, 0);
        f.Touch(joker, "ball");
        Assert.Equal((false, true, true, false), Requests());
        Assert.Equal((joker.Transform.Position.X, joker.Transform.Position.Y), (PowerGenerator.pwX, PowerGenerator.pwY));
    }

    [Fact]
    public void A_hard_stage_neither_releases_nor_draws()
    {
        var f = Field();
        for (ulong seed = 1; seed <= 40; seed++)
        {
            ClearRequests();
            // Code 12 takes four touches, so this one only hands the cell to the next stage.
            var brick = f.Lay(12);
            f.Step();
            f.Harness.Run.Random.Reseed(seed);
            f.Touch(brick, "ball");
            Assert.Equal((false, false, false, false), Requests());
            // If the touch had drawn a number, the run's source would be one step ahead and its
            // next value would differ from the first of a new source.
            Assert.Equal(new RandomSource(seed).NextUInt(), f.Harness.Run.Random.NextUInt());
            // Removes the touched stage and its successor, so the next round starts with an empty
            // cell.
            foreach (var o in f.World.FindGameObjectsWithTag("brick")) f.World.Destroy(o);
            f.Step();
        }
    }
}
