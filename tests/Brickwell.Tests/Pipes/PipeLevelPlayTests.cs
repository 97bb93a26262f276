/*
 * Lets the autopilot play a whole level and, through a callback on the running world, counts signs
 * that balls met its pipes or magnetars. Completing the level is not enough: the count that suits
 * the level must also be above zero.
 */
using Brickwell.Game;
using Brickwell.Tools;

namespace Brickwell.Tests.Pipes;

/// <summary>The autopilot finishes a pipe level and a magnetar level, with balls going through the pipes and the magnetars' rings on the way.</summary>
public class PipeLevelPlayTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(159)]
    public void The_autopilot_completes_the_level_through_its_pipes_and_rings(int level)
    {
        var pilot = new Autopilot(seed: (ulong)(level + 1), level);
        var world = pilot.Host.World;
        int pipeTrips = 0, pulledFrames = 0;
        var outcome = pilot.Play(60 * 60 * 15, _ =>
        {
            foreach (var ball in world.Tagged("ball"))
            {
                var b = ball.GetComponent<BallController>();
                // One trip may be counted over several calls; the test only asks whether the count
                // is above zero.
                if (b.Tube.conTube1 == 2) pipeTrips++;
                foreach (var m in world.Tagged("tube"))
                    if (m.GetComponent<MagnetarController>() is { } magnetar && magnetar.dist > magnetar.minDist && magnetar.dist < magnetar.maxDist) pulledFrames++;
            }
        });
        Assert.True(outcome.Completed, outcome.ToString());
        // A negative page means a level without pipes, which must then show a ball within a
        // magnetar's pull.
        if (LevelTables.PipePage(level) >= 0) Assert.True(pipeTrips > 0, "no ball went through a pipe");
        else Assert.True(pulledFrames > 0, "no ball came into a magnetar's ring");
    }
}
