using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Game;

/// <summary>
/// A pause holds the play still. Played by the autopilot on real levels (with pipes, with magnetars, with
/// guardians), every capsule released being of one number and one of that number caught a random while
/// before the pause, a game paused at a random step for a random 600 to 6,000 steps, the wall clock
/// running on, goes on from its resume step for step as the same seeded game that was never paused: the
/// same places, velocities, scales, objects, score, matrix, effects and their counted seconds. A behaviour
/// that forgets the pause shows here first.
/// </summary>
[Collection("game")]
public class PauseEquivalenceTests
{
    /// <summary>Steps played after the resume: every one of the first 30 is compared, then every 30th.</summary>
    private const int Compared = 180;

    private static bool IsCompared(int step) => step <= 30 || step % 30 == 0;

    private static readonly System.Reflection.Assembly rules = typeof(GameDirector).Assembly;

    /// <summary>Level (with pipes, magnetars or guardians, or a plain one), capsule number, seed: every number twice.</summary>
    public static TheoryData<int, int, ulong> Cases => new()
    {
        { 19, 1, 1000 }, { 24, 2, 1007 }, { 34, 3, 1014 }, { 49, 4, 1021 }, { 61, 5, 1028 }, { 90, 6, 1035 },
        { 144, 7, 1042 }, { 171, 8, 1049 },                                   // pipes
        { 66, 9, 1056 }, { 85, 10, 1063 }, { 118, 11, 1070 }, { 159, 12, 1077 }, { 181, 1, 1084 }, // magnetars
        { 28, 2, 1091 }, { 48, 3, 1098 }, { 70, 4, 1105 }, { 89, 5, 1112 }, { 110, 6, 1119 },
        { 129, 7, 1126 }, { 148, 8, 1133 }, { 168, 9, 1140 },                 // guardians
        { 0, 10, 1147 }, { 7, 11, 1154 }, { 120, 12, 1161 },                  // plain
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_paused_game_goes_on_step_for_step_as_the_same_game_never_paused(int level, int capsule, ulong seed)
    {
        var draw = new Random((int)seed);
        int caughtAt = draw.Next(60, 360), pauseAt = caughtAt + draw.Next(30, 400), pauseFor = draw.Next(600, 6001);

        // The game never paused: the play after every step from the one before the pause on.
        var never = new PilotedGame(level, capsule, seed);
        never.Play(caughtAt);
        never.CatchCapsule();
        never.Play(pauseAt - 1 - caughtAt);
        var expected = new List<string>();
        for (int i = 0; i <= Compared; i++)
        {
            expected.Add(IsCompared(i) ? PlaySnapshot.Take(never.Run, rules) : null);
            never.Play(1);
        }

        var paused = new PilotedGame(level, capsule, seed);
        paused.Play(caughtAt);
        paused.CatchCapsule();
        paused.Play(pauseAt - 1 - caughtAt);
        Same(expected[0], paused, $"before the pause at step {pauseAt}");
        paused.Director.pauseGame(); // as the II button does, at the top of a step
        paused.Pause(pauseFor);
        Same(expected[0], paused, $"after {pauseFor} steps of pause");
        paused.Director.resumeGame();
        for (int i = 1; i <= Compared; i++)
        {
            paused.Play(1);
            if (IsCompared(i)) Same(expected[i], paused, $"{i} steps after a pause of {pauseFor} at step {pauseAt}");
        }
    }

    private static void Same(string expected, PilotedGame game, string when)
    {
        string difference = PlaySnapshot.FirstDifference(expected, PlaySnapshot.Take(game.Run, rules));
        Assert.True(difference == null, $"{when}: {difference}");
    }

    /// <summary>A game screen at a level, every capsule released of one number, played by the autopilot; the wall clock moves a second every 60 steps.</summary>
    private sealed class PilotedGame
    {
        private readonly GameHarness harness;
        private readonly AutopilotPlayer pilot;
        private readonly int capsule;
        private int frame;
        private long steps;

        public PilotedGame(int level, int capsule, ulong seed)
        {
            var prefs = new InMemoryPreferenceStore();
            prefs.SetInt("Level", level);
            prefs.SetInt("MaxLevel", level);
            harness = new GameHarness(seed, prefs);
            PowerGenerator.OnlyCapsule = capsule;
            this.capsule = capsule;
            harness.OpenGame(3);
            Director = harness.Director;
            pilot = new AutopilotPlayer(harness.World, Director, seed);
        }

        public GameRun Run => harness.Run;
        public GameDirector Director { get; }

        /// <summary>A capsule of the game's number lands on the paddle: caught in the next step.</summary>
        public void CatchCapsule() =>
            harness.World.Instantiate(PowerTemplates.Capsules[capsule - 1], new Vector2(PaddleController.posX + 0.3f, PlayerTemplates.PaddleY));

        public void Play(int n)
        {
            for (int i = 0; i < n; i++, frame++)
            {
                // Kept in play: a game over would end what there is to compare.
                if (GameDirector.lives < 2) GameDirector.lives = 2;
                if (pilot.Next(frame) is { } move)
                {
                    if (move.Lift) harness.Host.TouchEnd();
                    else harness.Host.TouchMove(move.X, PilotMove.TouchY);
                }
                Step();
            }
        }

        /// <summary>Steps of pause: nobody plays, the wall clock runs on.</summary>
        public void Pause(int n)
        {
            for (int i = 0; i < n; i++) Step();
        }

        private void Step()
        {
            harness.Host.Step();
            if (++steps % 60 == 0) harness.Host.AdvanceClock(1);
        }
    }
}
