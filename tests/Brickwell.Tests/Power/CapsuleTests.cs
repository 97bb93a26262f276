/*
 * Checks the path of a capsule from a brick's request, through the generator's choice of number,
 * to its fall, its catch by the paddle and the effect it starts. The launch methods only record
 * requests, which the generator serves on the next pass, while spawnPowup makes a capsule at once.
 * Requests and effects live in static fields of the generator, director and controllers, so tests
 * set the ones they depend on before acting. Random outcomes are predicted by drawing from a
 * second RandomSource with the same seed, which works only if the game is reseeded just before its
 * draw.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Power;

/// <summary>The capsule generator's table and substitutions, and the capsules: falling, being caught, and what each one does.</summary>
public class CapsuleTests
{
    private static GameObject[] Capsules(PowerField f) => f.H.Tagged("powerup");

    /// <summary>
    /// The expected counts add up to 300, and 12, the joker, has no entry. Counts alone would miss
    /// a reordering, which changes the capsule a given draw yields, so entries 226 to 231 are also
    /// compared in order.
    /// </summary>
    [Fact]
    public void The_table_holds_300_capsule_numbers_in_the_fixed_proportions_and_no_joker()
    {
        var counts = PowerGenerator.probMat.GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());
        var expected = new Dictionary<int, int> { [1] = 42, [2] = 30, [3] = 45, [4] = 32, [5] = 48, [6] = 30, [7] = 30, [8] = 2, [9] = 17, [10] = 16, [11] = 8 };
        Assert.Equal(300, PowerGenerator.probMat.Length);
        Assert.Equal(expected, counts);
        Assert.Equal(new[] { 9, 3, 4, 3, 4, 1 }, PowerGenerator.probMat[226..232]);
    }

    [Fact]
    public void A_random_capsule_is_the_table_entry_at_a_uniform_draw_from_0_to_299()
    {
        var f = new PowerField();
        for (ulong seed = 1; seed <= 60; seed++)
        {
            // An extra life made in an earlier round leaves this flag set, and a drawn 8 would
            // then come out as 5 instead of the table's entry.
            PowerGenerator.launchXB = false;
            // Reseeding directly before the request makes the table index the first draw, matching
            // the fresh source below.
            f.H.Run.Random.Reseed(seed);
            int expected = PowerGenerator.probMat[new RandomSource(seed).Range(0, 300)];
            PowerGenerator.launchPowup(1f, 2f);
            f.Frames(1);
            var capsule = Assert.Single(Capsules(f));
            Assert.Equal(expected, capsule.GetComponent<PowerupController>().getType());
            // Removes the capsule and lets a pass complete the removal, so that the next round
            // again finds exactly one.
            f.World.Destroy(capsule);
            f.Frames(1);
        }
    }

    [Theory]
    [InlineData(1, 8, 3, false, 1)]
    [InlineData(1, 9, 3, false, 3)]   // nine balls in play: a barrier instead
    [InlineData(8, 1, 8, false, 8)]
    [InlineData(8, 1, 9, false, 5)]   // nine lives: a fire ball instead
    [InlineData(8, 1, 3, true, 5)]    // one extra life on this level already
    [InlineData(12, 1, 3, false, 12)]
    [InlineData(0, 1, 3, false, 0)]   // no such capsule: nothing
    [InlineData(13, 1, 3, false, 0)]
    public void Two_numbers_give_way_when_their_effect_cannot_be_had(int drawn, int balls, int lives, bool extraLifeOut, int made)
    {
        var f = new PowerField();
        // The field already holds one ball, so the loop starts at 1: nine balls in play means
        // eight added here.
        for (int i = 1; i < balls; i++) f.World.Instantiate(PlayerTemplates.Ball, new Vector2(-2f + 0.3f * i, 2f));
        GameDirector.lives = lives;
        PowerGenerator.launchXB = extraLifeOut;
        f.Generator.spawnPowup(drawn, 1f, 2f);
        var capsules = Capsules(f);
        if (made == 0)
        {
            Assert.Empty(capsules);
            return;
        }
        Assert.Equal(made, Assert.Single(capsules).GetComponent<PowerupController>().type);
        Assert.Equal(new Vector2(1f, 2f), capsules[0].Transform.Position);
        // Making an 8 sets the flag, and a flag set earlier stays set. With nine lives the drawn 8
        // turns into a 5 and the flag stays down, so the level's extra life is not used up.
        Assert.Equal(extraLifeOut || made == 8, PowerGenerator.launchXB);
    }

    [Fact]
    public void The_extra_life_comes_back_with_the_next_level_not_with_a_new_game()
    {
        var f = new PowerField();
        f.Generator.spawnPowup(8, 0f, 0f);
        Assert.True(PowerGenerator.launchXB);
        f.H.Director.playAgainSam();
        f.Frames(3);
        Assert.True(PowerGenerator.launchXB);

        // Leaves a single brick in the matrix and erases it, which completes the level; nextLevel
        // is then called from the state it follows in play.
        Array.Clear(GameDirector.matrix1);
        GameDirector.matrix1[5, 5] = 3;
        GameDirector.eraseBrickFromMatrix(5, 5);
        f.Frames(2);
        Assert.True(f.H.Director.levelCompleted);
        f.H.Director.nextLevel();
        f.Frames(2);
        Assert.False(PowerGenerator.launchXB);
    }

    /// <summary>
    /// Requests are kept as one flag per kind with one shared position. The two random requests
    /// therefore merge into one capsule, and the fire capsule asked for at (0, 0) appears at (2, 3)
    /// as well, giving two capsules rather than three.
    /// </summary>
    [Fact]
    public void Requests_before_a_pass_give_one_capsule_per_kind_all_at_the_position_recorded_last()
    {
        var f = new PowerField();
        PowerGenerator.launchPowup(-2f, 1f);
        PowerGenerator.launchFire(0f, 0f);
        PowerGenerator.launchPowup(2f, 3f);
        f.Frames(1);
        var capsules = Capsules(f);
        Assert.Equal(2, capsules.Length);
        Assert.All(capsules, c => Assert.Equal(new Vector2(2f, 3f), c.Transform.Position));
        Assert.Contains(capsules, c => c.GetComponent<PowerupController>().type == 5);
    }

    [Fact]
    public void Nothing_is_released_while_no_brick_asks_and_a_request_gives_one_capsule_once()
    {
        var f = new PowerField();
        f.Frames(60);
        Assert.Empty(Capsules(f));
        PowerGenerator.launchJoker(0f, 2f);
        PowerGenerator.launchFire(1f, 2f);
        PowerGenerator.launchVision(-1f, 2f);
        // Many passes run after the requests, so a request that was not cleared once served would
        // show up as duplicate numbers.
        f.Frames(30);
        Assert.Equal(new[] { 5, 10, 12 }, Capsules(f).Select(c => c.GetComponent<PowerupController>().type).Order());
    }

    [Fact]
    public void The_play_testing_option_makes_every_released_capsule_its_number()
    {
        var f = new PowerField();
        PowerGenerator.OnlyCapsule = 6;
        PowerGenerator.launchJoker(0f, 1f);
        PowerGenerator.launchPowup(0f, 1f);
        f.Frames(1);
        Assert.All(Capsules(f), c => Assert.Equal(6, c.GetComponent<PowerupController>().type));
    }

    /// <summary>
    /// The first pass moves the capsule at 0.75 units a second and the next at 0.751, which is
    /// 0.0125 units and then slightly more. At that growth the fall to -10.25 takes about 590
    /// passes, well inside the limit of 2000.
    /// </summary>
    [Fact]
    public void A_capsule_falls_ever_faster_and_is_gone_once_below_minus_10_25()
    {
        var f = new PowerField();
        var capsule = f.World.Instantiate(PowerTemplates.Capsules[3], new Vector2(3.2f, 0f));
        f.Frames(1);
        float y1 = capsule.Transform.Position.Y;
        f.Frames(1);
        float y2 = capsule.Transform.Position.Y;
        Assert.Equal(0.75f / 60f, -y1, 1e-6f);
        Assert.Equal(0.751f / 60f, y1 - y2, 1e-6f);
        float last = y2;
        f.H.RunUntil(() =>
        {
            if (capsule.IsDestroyed) return true;
            // Keeps the last height seen while the capsule still existed. It must not lie below
            // the limit, which shows that the capsule is removed in the very pass that crosses it.
            last = capsule.Transform.Position.Y;
            return false;
        }, 2000, "the capsule leaves the screen");
        Assert.True(last >= -10.25f);
    }

    [Fact]
    public void While_the_game_is_over_the_paddle_catches_nothing_and_the_capsule_falls_on()
    {
        var f = new PowerField();
        GameDirector.inGOver = true;
        int jokers = GameDirector.jokers;
        // A joker capsule is used because its catch would show twice, in the joker count and in
        // the poster request.
        var capsule = f.CapsuleOnPaddle(12);
        f.Frames(3);
        Assert.True(capsule.IsInScene);
        Assert.Equal(jokers, GameDirector.jokers);
        Assert.False(PowerController.launchPoster);
    }

    /// <summary>Catches a capsule with the director held back, so its requests stay as the capsule raised them.</summary>
    private static float Catch(PowerField f, int number, ulong seed = 1)
    {
        f.Director.Enabled = false;
        var capsule = f.CapsuleOnPaddle(number);
        // Read before the pass that destroys the capsule, since callers check the bonus poster's
        // position relative to it.
        float x = capsule.Transform.Position.X;
        f.H.Run.Random.Reseed(seed);
        f.Frames(1);
        Assert.True(capsule.IsDestroyed);
        return x;
    }

    /// <summary>
    /// Numbers 2, 4, 9 and 11 are absent because their effect depends on a draw; they are checked
    /// separately over all their draws.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(12)]
    public void A_caught_capsule_starts_its_effect_and_sounds(int number)
    {
        var f = new PowerField();
        int lives = GameDirector.lives, jokers = GameDirector.jokers;
        // Lowered first, so that finding it raised can only come from the catch.
        LeftBallsController.lookBalls = false;
        f.World.Find("SpareBalls").SetActive(false); // its pass would take the refresh request at once
        float x = Catch(f, number);
        var raised = (PowerController.launchDobleBall, PowerController.launchBarrier, PowerController.launchFire,
            PowerController.launchShoot && LaserGeneratorController.discharge, PowerController.magnet, PowerController.launchInvisibility);
        // Comparing all the flags together also proves that a capsule raises no other capsule's
        // flag. The laser counts as started only when both of its flags are up.
        Assert.Equal((number == 1, number == 3, number == 5, number == 6, number == 7, number == 10), raised);
        Assert.Equal(lives + (number == 8 ? 1 : 0), GameDirector.lives);
        Assert.Equal(jokers + (number == 12 ? 1 : 0), GameDirector.jokers);
        Assert.Equal(number == 8, LeftBallsController.lookBalls);
        if (number is 8 or 12)
        {
            Assert.True(PowerController.launchPoster);
            Assert.Equal(number == 8 ? 5 : 4, PowerController.posterType);
            Assert.Equal(x + (number == 8 ? 0.9f : 0.5f), PowerController.bonusX, 1e-5f);
        }
        Assert.Contains("capsule", f.Plays($"capsule_{number:00}"));
    }

    /// <summary>Seeds whose first draw in [lo, hi) gives every value there, so each threshold is tried on both sides.</summary>
    private static List<ulong> SeedsDrawingEvery(int lo, int hi)
    {
        var seen = new HashSet<int>();
        var seeds = new List<ulong>();
        // Keeps the first seed that yields each value and skips repeats, so the range 1 to 15
        // gives 14 seeds, one for each of 1 to 14. The upper bound is exclusive, and the loop ends
        // only once every value has turned up.
        for (ulong seed = 1; seen.Count < hi - lo; seed++)
            if (seen.Add(new RandomSource(seed).Range(lo, hi))) seeds.Add(seed);
        return seeds;
    }

    [Fact]
    public void The_capsules_that_go_either_way_follow_their_draws()
    {
        // Draws of 1 to 5 shrink the paddle and 6 to 14 grow it. Each seed gets its own field,
        // because a flag left up by the previous catch would break the check that exactly one is
        // raised.
        foreach (ulong seed in SeedsDrawingEvery(1, 15))
        {
            var f = new PowerField();
            Catch(f, 2, seed);
            bool grow = new RandomSource(seed).Range(1, 15) > 5;
            Assert.Equal((grow, !grow), (PaddleController.growUP, PaddleController.growDOWN));
        }

        foreach (ulong seed in SeedsDrawingEvery(1, 25))
        {
            var f = new PowerField();
            int score = GameDirector.score;
            float x = Catch(f, 4, seed);
            int r = new RandomSource(seed).Range(1, 25);
            // Draws run from 1 to 24: 1 to 9 give 1000 points, 10 to 19 give 2000 and 20 to 24
            // give 10000. The higher threshold has to be tested first, since a draw of 20 also
            // satisfies the lower one.
            var (points, poster) = r >= 20 ? (10000, 3) : r >= 10 ? (2000, 2) : (1000, 1);
            Assert.Equal(points, GameDirector.score - score);
            Assert.Equal((poster, true), (PowerController.posterType, PowerController.launchPoster));
            Assert.Equal(x + 0.9f, PowerController.bonusX, 1e-5f);
        }

        foreach (ulong seed in SeedsDrawingEvery(1, 20))
        {
            var f = new PowerField();
            Catch(f, 9, seed);
            bool fast = new RandomSource(seed).Range(1, 20) > 10;
            Assert.Equal((fast, !fast), (PowerController.speedUp, PowerController.speedDown));

            // The same field can serve a second catch because Catch reseeds, making this capsule's
            // draw the first one again. Draws of 11 to 19 set gravity to -0.08 and 1 to 10 set it
            // to 0.08.
            Catch(f, 11, seed);
            Assert.Equal(new RandomSource(seed).Range(1, 20) > 10 ? -0.08f : 0.08f, PowerController.gravity);
        }
    }
}
