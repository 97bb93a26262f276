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
    public int brickNumber() => BreakablesLeft();

    protected override void BeginPass() => cont += 1;

    protected override void CompletionRequested() => endBrickCont = cont + CompletionDelay;

    protected override bool CompletionTestDue() => cont == endBrickCont;

    protected override bool LevelCleared() => thereZero();

    protected override float NextLevelBallX() => PaddleController.posX;

    /// <summary>Only the plain pieces: the mouths stay.</summary>
    public override void cleanPipes() => DestroyTagged("tube");
}
