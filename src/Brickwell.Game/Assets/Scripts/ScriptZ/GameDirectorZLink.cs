using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// On the screen that carries <see cref="GameDirectorZ"/>, the rest of the game still talks to
/// <see cref="GameDirector"/>'s class-level values: bricks and guardians ask it for completion tests and
/// add to its score, the bottom edge asks it to count the balls, capsules add lives and jokers, and balls,
/// scoreboard, icons, music and wall builder read its flags and counters. This link hands those requests
/// to the second director and keeps both sets of values in step, so the shared behaviours play with it
/// unchanged. What the rest of the game did since the last pass is forwarded as what it is: a counter's
/// change is added to the director's own (a life lost and a life caught in one step cancel out), and a
/// flag it raised or lowered is taken as its request.
/// </summary>
public class GameDirectorZLink : Behaviour
{
    private int level, score, hiscore, lives, jokers;
    private bool startingBall, inGOver;

    // Before the director's first pass, so the first wall, theme and icons see its progress.
    public override void Start() => KeepInStep(fresh: true);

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
        KeepInStep(fresh: false);
    }

    private void KeepInStep(bool fresh)
    {
        Count(ref GameDirector.level, ref GameDirectorZ.level, ref level, fresh);
        Count(ref GameDirector.score, ref GameDirectorZ.score, ref score, fresh);
        Count(ref GameDirector.hiscore, ref GameDirectorZ.hiscore, ref hiscore, fresh);
        Count(ref GameDirector.lives, ref GameDirectorZ.lives, ref lives, fresh);
        Count(ref GameDirector.jokers, ref GameDirectorZ.jokers, ref jokers, fresh);
        Request(ref GameDirector.startingBall, ref GameDirectorZ.startingBall, ref startingBall, fresh);
        Request(ref GameDirector.inGOver, ref GameDirectorZ.inGOver, ref inGOver, fresh);
    }

    /// <summary>
    /// What the rest of the game added to or took from the shared counter since the last pass is added to
    /// the director's own, whatever the director did to it meanwhile; then the shared one shows the
    /// director's. Fresh, the director's own value stands.
    /// </summary>
    private static void Count(ref int shared, ref int own, ref int seen, bool fresh)
    {
        if (!fresh) own += shared - seen;
        shared = own;
        seen = own;
    }

    /// <summary>A flag the rest of the game raised or lowered since the last pass is the director's to follow.</summary>
    private static void Request(ref bool shared, ref bool own, ref bool seen, bool fresh)
    {
        if (!fresh && shared != seen) own = shared;
        shared = own;
        seen = own;
    }
}
