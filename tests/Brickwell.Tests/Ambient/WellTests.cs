/*
 * Drives the wells through the controller's static calls and reads the result from the sprites'
 * sorting orders. Open starts a game screen for a seed, and Lifted reduces the eight orders to one
 * well number, which the tests compare with the controller's latest pick. Each test opens its
 * screen before it asks for a sequence, then steps the frames itself.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Ambient;

/// <summary>The background wells' flicker on the game screen.</summary>
public class WellTests
{
    private static (GameHarness h, BackgroundController wells, SpriteRenderer[] sprites) Open(ulong seed = 1)
    {
        var h = new GameHarness(seed).OpenGame();
        var root = h.World.Find("Wells");
        var sprites = Enumerable.Range(1, 8).Select(i => root.Transform.Find($"pozo{i}").GameObject.Sprite).ToArray();
        return (h, root.GetComponent<BackgroundController>(), sprites);
    }

    /// <summary>The well lifted in front of the background this frame (1 to 8), or 0; never two.</summary>
    private static int Lifted(SpriteRenderer[] sprites)
    {
        // Any third sorting order fails here instead of passing for a resting well.
        Assert.All(sprites, s => Assert.Contains(s.SortingOrder, new[] { -10, -20 }));
        var up = Enumerable.Range(0, 8).Where(i => sprites[i].SortingOrder == -10).ToList();
        Assert.True(up.Count <= 1, $"{up.Count} wells lifted at once");
        return up.Count == 0 ? 0 : up[0] + 1;
    }

    [Theory]
    [InlineData(1ul)]
    [InlineData(7ul)]
    [InlineData(12345ul)]
    public void A_sequence_runs_sixty_frames_with_a_fresh_pick_every_fourth_and_the_last_pick_unseen(ulong seed)
    {
        var (h, wells, sprites) = Open(seed);
        for (int sequence = 0; sequence < 20; sequence++)
        {
            int before = wells.last;
            BackgroundController.exploWell();
            var seen = new int[61];
            var picks = new List<int>();
            // One entry more than the frames, so an index is a frame number and entry 0 stays
            // unused.
            for (int frame = 1; frame <= 60; frame++)
            {
                h.RunFrames(1);
                seen[frame] = Lifted(sprites);
                if (frame % 4 == 0) picks.Add(wells.last);
                if (frame == 30) BackgroundController.exploWell(); // a request while it runs does not restart it
            }
            Assert.False(BackgroundController.exploting);
            Assert.Equal(0, wells.cont);

            Assert.Equal([0, 0, 0], seen[1..4]);
            for (int p = 0; p < picks.Count; p++)
            {
                // The first pick is held against the last of the sequence before, so repeats are
                // ruled out across sequences too.
                Assert.NotEqual(p == 0 ? before : picks[p - 1], picks[p]);
                // Picks fall on frames 4, 8 and so on to 60. Wells 1 to 4 stay up four frames, 5
                // to 8 just one, and 0 and 9 lift nothing: a 6 picked on frame 8 reads 6, 0, 0, 0.
                int at = 4 * (p + 1);
                if (at == 60) Assert.Equal(0, seen[60]);
                else if (picks[p] is >= 1 and <= 4) Assert.Equal([picks[p], picks[p], picks[p], picks[p]], seen[at..(at + 4)]);
                else Assert.Equal([picks[p] is 0 or 9 ? 0 : picks[p], 0, 0, 0], seen[at..(at + 4)]);
            }
            h.RunFrames(5);
            Assert.Equal(0, Lifted(sprites));
        }
    }

    [Fact]
    public void The_first_pick_of_a_screen_is_never_none()
    {
        for (ulong seed = 1; seed <= 40; seed++)
        {
            var (h, wells, _) = Open(seed);
            BackgroundController.exploWell();
            // The first pick comes on the fourth frame.
            h.RunFrames(4);
            Assert.NotEqual(0, wells.last);
        }
    }

    [Fact]
    public void Normalize_rests_every_well_at_once_and_keeps_the_count_for_the_next_sequence()
    {
        var (h, wells, sprites) = Open();
        BackgroundController.exploWell();
        h.RunUntil(() => Lifted(sprites) is >= 1 and <= 4, 400, "a long-lit well");
        int cont = wells.cont;
        BackgroundController.turnOffWell();
        h.RunFrames(1);
        Assert.Equal(0, Lifted(sprites));
        Assert.False(BackgroundController.exploting);
        Assert.Equal(cont, wells.cont);

        BackgroundController.exploWell();
        // The kept count shortens the next sequence: stopped at 4, it still runs after 55 more
        // frames and ends on the 56th, 60 in all.
        h.RunFrames(60 - cont - 1);
        Assert.True(BackgroundController.exploting);
        h.RunFrames(1);
        Assert.False(BackgroundController.exploting);
    }
}
