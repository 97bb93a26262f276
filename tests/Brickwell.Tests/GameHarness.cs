using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests;

/// <summary>
/// A headless run of the game for one test: every class-level value back at its initial value, a fake
/// wall clock, a seeded random source, in-memory preferences and scripted input.
/// </summary>
public sealed class GameHarness
{
    /// <param name="ads">The advertising service; by default the run has none, and every load fails.</param>
    /// <param name="levelSets">The folder of the player's level sets; by default an empty one in memory.</param>
    public GameHarness(ulong seed = 1, IPreferenceStore prefs = null, int clockStart = 0, Func<GameRun, IAdService> ads = null, IDataFolder levelSets = null)
    {
        GameClassState.Reset();
        var services = new RunServices
        {
            Seed = seed,
            Prefs = prefs ?? new InMemoryPreferenceStore(),
            Clock = new FakeWallClock(clockStart),
            Audio = new RecordingAudio(),
            LevelSets = levelSets ?? new InMemoryDataFolder(),
        };
        Host = new HeadlessHost(GameScenes.Registry(), ads == null ? services : services with { Ads = ads });
    }

    public HeadlessHost Host { get; }
    public GameRun Run => Host.Run;
    public World World => Host.World;
    public IPreferenceStore Prefs => Host.Prefs;

    /// <summary>Opens the game screen and runs its first frames (the level is laid, the ball waits on the paddle).</summary>
    public GameHarness OpenGame(int frames = 2)
    {
        Host.Open("Game");
        Host.RunFrames(frames);
        return this;
    }

    public GameDirector Director => World.Find("GameDirector").GetComponent<GameDirector>();
    public GameObject[] Tagged(string tag) => World.FindGameObjectsWithTag(tag);

    /// <summary>Empties the wall and runs until the level-completed panel rests on screen.</summary>
    public void CompleteLevel()
    {
        EmptyTheWall();
        RunUntil(() => Director.levelcompletedCover.GetComponent<SlidingPanelController>().IsResting, 60, "the level-completed panel is up");
    }

    /// <summary>Empties the occupancy matrix and reports a broken brick, so the director finds the level complete.</summary>
    public void EmptyTheWall()
    {
        for (int c = 0; c < FieldLayout.Columns; c++)
            for (int r = 0; r < FieldLayout.Rows; r++)
                GameDirector.matrix1[c, r] = 0;
        GameDirector.eraseBrickFromMatrix(0, 0);
    }

    public void RunFrames(int n) => Host.RunFrames(n);
    public int RunUntil(Func<bool> condition, int maxFrames, string why) => Host.RunUntil(condition, maxFrames, why);
}

/// <summary>Tests that touch class-level state share the process, so they run one after another.</summary>
[CollectionDefinition("game", DisableParallelization = true)]
public sealed class GameCollection { }
