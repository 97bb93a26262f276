using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// On the screen that carries <see cref="GameDirectorZ"/>, the rest of the game still talks to
/// <see cref="GameDirector"/>'s class-level values: bricks and guardians ask it for completion tests and
/// add to its score, the bottom edge asks it to count the balls, capsules add lives and jokers, and balls,
/// scoreboard, icons, music and wall builder read its flags and counters. This link hands those requests
/// to the second director and keeps both sets of values in step (a value one side changed since the last
/// pass is taken by the other), so the shared behaviours play with it unchanged.
/// </summary>
public class GameDirectorZLink : Behaviour
{
    private int level, score, hiscore, lives, jokers;
    private bool startingBall, inGOver;

    // Before the director's first pass, so the first wall, theme and icons see its progress.
    public override void Start() => keepInStep(fresh: true);

    // After every pass, so a request raised in this step is served in the next, as on the main screen.
    public override void LateUpdate()
    {
        if (GameDirector.countbrick)
        {
            GameDirector.countbrick = false;
            GameDirectorZ.countBricks();
        }
        if (GameDirector.checkballs)
        {
            GameDirector.checkballs = false;
            GameDirectorZ.checkBalls();
        }
        keepInStep(fresh: false);
    }

    private void keepInStep(bool fresh)
    {
        follow(ref GameDirector.level, ref GameDirectorZ.level, ref level, fresh);
        follow(ref GameDirector.score, ref GameDirectorZ.score, ref score, fresh);
        follow(ref GameDirector.hiscore, ref GameDirectorZ.hiscore, ref hiscore, fresh);
        follow(ref GameDirector.lives, ref GameDirectorZ.lives, ref lives, fresh);
        follow(ref GameDirector.jokers, ref GameDirectorZ.jokers, ref jokers, fresh);
        follow(ref GameDirector.startingBall, ref GameDirectorZ.startingBall, ref startingBall, fresh);
        follow(ref GameDirector.inGOver, ref GameDirectorZ.inGOver, ref inGOver, fresh);
    }

    /// <summary>
    /// A change the rest of the game made to the shared value since the last pass goes to the director's
    /// own; then the shared one shows the director's. Fresh, the director's own value stands.
    /// </summary>
    private static void follow<V>(ref V shared, ref V own, ref V seen, bool fresh)
    {
        if (!fresh && !EqualityComparer<V>.Default.Equals(shared, seen)) own = shared;
        shared = own;
        seen = own;
    }
}
