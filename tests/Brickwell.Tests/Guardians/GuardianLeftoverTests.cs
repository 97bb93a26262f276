/*
 * Drops the three guardian bombs and their smoke and snow generators close to the paddle, lets
 * them burst, then leaves the level in one of three ways and checks that nothing tagged as a bomb
 * or burst is left. The game then runs on for 600 frames to show that the paddle survives in the
 * new level. Preferences are filled before the harness opens the game, so that it starts at level
 * 48.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Guardians;

/// <summary>Bombs in flight and the bursts and smoke they leave go with the wall: none reaches the next level.</summary>
public class GuardianLeftoverTests
{
    [Theory]
    [InlineData("completed")]
    [InlineData("joker")]
    [InlineData("play again")]
    public void Bombs_bursts_and_smoke_do_not_outlive_their_level(string leaving)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", 48);
        prefs.SetInt("MaxLevel", 48);
        var h = new GameHarness(seed: 2, prefs).OpenGame();
        var paddle = h.World.Find("paddle").Transform.Position;
        foreach (var bomb in GuardianTemplates.Bombs)
            h.World.Instantiate(bomb, paddle + new Vector2(0f, 3f)).GetComponent<BombController>().setType(3);
        h.World.Instantiate(GuardianTemplates.SmokeGenerator, paddle);
        h.World.Instantiate(GuardianTemplates.SnowGenerator, paddle);
        h.World.Instantiate(GuardianTemplates.FailureSmoke, Vector2.Zero);
        h.RunFrames(5);
        // Guards the checks further down: without a live burst at this point, finding none after
        // the level change would prove nothing.
        Assert.NotEmpty(h.Tagged("burst"));

        var director = h.Director;
        switch (leaving)
        {
            case "completed":
                // Emptying the grid and recounting makes the director see a wall with no bricks,
                // so the level counts as completed within the next two frames.
                Array.Clear(GameDirector.matrix1);
                GameDirector.countBricks();
                h.RunFrames(2);
                Assert.True(director.levelCompleted);
                break;
            case "joker":
                director.useJoker();
                director.useJoker();
                h.RunFrames(2);
                break;
            default:
                director.playAgainSam();
                h.RunFrames(2);
                break;
        }
        Assert.Empty(h.Tagged("bomb"));
        Assert.Empty(h.Tagged("burst"));
        // Long enough for a bomb that had slipped through unseen to fall the 3 units to the paddle
        // and destroy it.
        h.RunFrames(600);
        Assert.False(PowerController.isPaddleDestroyed());
        Assert.True(h.World.Find("paddle").ActiveSelf);
    }
}
