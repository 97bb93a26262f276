using Brickwell.Game;
using Brickwell.Tools;

namespace Brickwell.Tests.Tools;

/// <summary>The soak's matrix check: it finds a level that can never be completed, and not a brick on its way out.</summary>
public class SoakChecksTests
{
    [Theory]
    [InlineData("broken", false)]   // by a ball: its cell cleared, the brick there 0.06 s more for its last contacts
    [InlineData("vanished", true)]  // gone without clearing its counted cell: the level can never be completed
    [InlineData("cleared", true)]   // its cell cleared while it stands: the level would end with it there
    public void A_disagreement_that_outlasts_a_broken_brick_is_reported(string what, bool fault)
    {
        var h = new GameHarness(seed: 3).OpenGame();
        var faults = new List<string>();
        var checks = new SoakChecks(faults.Add);
        var brick = h.World.Tagged("brick").First(b => CellCodes.IsCounted(GameDirector.matrix1[b.GetComponent<BrickAux>().crdX, b.GetComponent<BrickAux>().crdY]));
        var aux = brick.GetComponent<BrickAux>();
        switch (what)
        {
            case "broken":
                GameDirector.eraseBrickFromMatrix(aux.crdX, aux.crdY);
                h.World.Destroy(brick, 0.06f);
                break;
            case "vanished":
                h.World.Destroy(brick);
                break;
            case "cleared":
                GameDirector.matrix1[aux.crdX, aux.crdY] = 0;
                break;
        }
        for (int frame = 0; frame < 30; frame++)
        {
            h.RunFrames(1);
            checks.AfterStep(h.Run);
        }
        Assert.True(fault == (faults.Count == 1), $"{what}: {string.Join("; ", faults)}");
    }
}
