using Brickwell.Tools;

namespace Brickwell.Tests.Guardians;

/// <summary>
/// A level of each guardian, played headlessly by the autopilot under its bombs: a guardian's cell
/// counts until its last stage is beaten, so completing the level means every stage was beaten.
/// </summary>
public class GuardianPlaythroughTests
{
    [Theory]
    [InlineData(28)]
    [InlineData(42)]
    [InlineData(55)]
    public void A_level_with_a_guardian_can_be_played_to_completion(int level)
    {
        var outcome = new Autopilot(seed: (ulong)level + 1, level).Play(maxFrames: 60 * 60 * 10);
        Assert.True(outcome.Completed, $"level {level} not completed: {outcome}");
    }
}
