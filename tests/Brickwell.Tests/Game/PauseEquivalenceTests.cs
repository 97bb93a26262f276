using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Game;

/// <summary>
/// A pause holds the play still. Played by the autopilot on real levels (with pipes, with magnetars,
/// with guardians), every capsule number released in turn, a game paused at a random step for a random
/// 600 to 6,000 steps, the wall clock running on, goes on from its resume step for step as the same
/// seeded game that was never paused: the same places, velocities, scales, objects, score, matrix,
/// effects and their counted seconds. A behaviour that forgets the pause shows here first.
/// </summary>
[Collection("game")]
public class PauseEquivalenceTests
{
    /// <summary>Steps played after the resume: every one of the first 30 is compared, then every 30th.</summary>
    private const int Compared = 240;

    private static bool IsCompared(int step) => step <= 30 || step % 30 == 0;

    private static readonly System.Reflection.Assembly Rules = typeof(GameDirector).Assembly;

    public static TheoryData<int, int, ulong> Cases()
    {
        var pipes = AuxData.pipe.Where(l => l < 200).Distinct();
        var magnetars = AuxData.magstar.Where(l => l < 200).Distinct();
        var guardians = Enumerable.Range(0, 200).Where(HasGuardian).Where((_, i) => i % 3 == 0).Take(8);
        var levels = pipes.Concat(magnetars).Concat(guardians).Append(0).Append(7).Append(120).ToArray();
        var cases = new TheoryData<int, int, ulong>();
        for (int i = 0; i < levels.Length; i++) cases.Add(levels[i], i % 12 + 1, (ulong)(1000 + 7 * i));
        return cases;
    }

    private static bool HasGuardian(int level)
    {
        for (int c = 0; c < FieldLayout.Columns; c++)
            for (int r = 0; r < FieldLayout.Rows; r++)
                if (LevelTables.getType(level, c, r) is >= 71 and <= 73) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_paused_game_goes_on_step_for_step_as_the_same_game_never_paused(int level, int capsule, ulong seed)
    {
        var draw = new Random((int)seed);
        int pauseAt = draw.Next(60, 600), pauseFor = draw.Next(600, 6001);

        // The game never paused: the play after every step from the one before the pause on.
        var never = new PilotedGame(level, capsule, seed);
        never.Play(pauseAt - 1);
        var expected = new List<string>();
        for (int i = 0; i <= Compared; i++)
        {
            expected.Add(IsCompared(i) ? PlaySnapshot.Take(never.Run, Rules) : null);
            never.Play(1);
        }

        var paused = new PilotedGame(level, capsule, seed);
        paused.Play(pauseAt - 1);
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
        string difference = PlaySnapshot.FirstDifference(expected, PlaySnapshot.Take(game.Run, Rules));
        Assert.True(difference == null, $"{when}: {difference}");
    }

    /// <summary>A game screen at a level, every capsule released of one number, played by the autopilot; the wall clock moves a second every 60 steps.</summary>
    private sealed class PilotedGame
    {
        private readonly GameHarness harness;
        private readonly AutopilotPlayer pilot;
        private int frame;
        private long steps;

        public PilotedGame(int level, int capsule, ulong seed)
        {
            var prefs = new InMemoryPreferenceStore();
            prefs.SetInt("Level", level);
            prefs.SetInt("MaxLevel", level);
            harness = new GameHarness(seed, prefs);
            PowerGenerator.onlyCapsule = capsule;
            harness.OpenGame(3);
            Director = harness.Director;
            pilot = new AutopilotPlayer(harness.World, Director, seed);
        }

        public GameRun Run => harness.Run;
        public GameDirector Director { get; }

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
