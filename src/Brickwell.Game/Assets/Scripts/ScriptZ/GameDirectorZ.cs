#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The self-contained director of a game of up to 100 levels, with class-level state of its own under
/// the same names as <see cref="GameDirector"/>'s. It keeps no occupancy matrix (its <c>matrix1</c> is
/// never used): a completion request is tested 15 passes later, by looking for breakable bricks and
/// guardians in the scene; a further request before then moves the test on. No rating prompt, no
/// interstitials, no diagnostics.
/// </summary>
public class GameDirectorZ : GameDirectorCore<GameDirectorZ>
{
    // Passes from a completion request to its test.
    private const int CompletionDelay = 15;

    /// <summary>The frame counter: one more at the start of every pass.</summary>
    public int cont;
    /// <summary>The value of <see cref="cont"/> at which the requested completion test runs.</summary>
    public int endBrickCont;

    public GameDirectorZ() => lastLevel = 99;

    /// <summary>The breakable bricks and the guardians left in the scene.</summary>
    public int brickNumber() => breakablesLeft();

    protected override void beginPass() => cont += 1;

    protected override void completionRequested() => endBrickCont = cont + CompletionDelay;

    protected override bool completionTestDue() => cont == endBrickCont;

    protected override bool levelCleared() => thereZero();

    protected override float nextLevelBallX() => PaddleController.posX;

    /// <summary>Only the plain pieces: the mouths stay.</summary>
    public override void cleanPipes() => destroyTagged("tube");
}
