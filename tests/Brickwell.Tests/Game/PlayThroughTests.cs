/*
 * Lets an autopilot play on a headless host, so that a change to the rules, the random draws or
 * the update order shows as an unfinished level or a different record.
 */
using Brickwell.Game;
using Brickwell.Tools;

namespace Brickwell.Tests.Game;

/// <summary>Whole games played headlessly: the first level can be finished, and a run repeats exactly from its seed and input.</summary>
public class PlayThroughTests
{
    [Fact]
    public void The_first_level_can_be_played_to_completion()
    {
        // The limit is 28,800 frames. The score of 8790 belongs to this seed, and a change of
        // rules can move it.
        var outcome = new Autopilot(seed: 3, level: 0).Play(maxFrames: 60 * 60 * 8);
        Assert.True(outcome.Completed, $"level 0 not completed: {outcome}");
        Assert.Equal(8790, outcome.Score);
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_game()
    {
        string Record(ulong seed)
        {
            var pilot = new Autopilot(seed, level: 1);
            var log = new System.Text.StringBuilder();
            // Logging after each of 40 stretches of 90 frames catches games that part midway and
            // end alike.
            for (int i = 0; i < 40; i++)
            {
                pilot.Play(maxFrames: 90);
                var label = pilot.Host.World.Find("Scoreboard").Label.Text;
                log.Append($"{GameDirector.score}/{GameDirector.lives}/{GameDirector.level}/{label};");
            }
            return log.ToString();
        }

        Assert.Equal(Record(11), Record(11));
    }

    [Fact]
    public void The_rules_do_not_depend_on_the_order_of_the_objects_passes()
    {
        var pilot = new Autopilot(seed: 5, level: 0);
        // The shuffle has a fixed seed, so a failure can be repeated.
        pilot.Host.World.ShuffleUpdates = new Random(1234);
        var outcome = pilot.Play(maxFrames: 60 * 60 * 8);
        Assert.True(outcome.Completed, $"level 0 not completed with shuffled passes: {outcome}");
    }
}
