/*
 * Runs the engine and the game screens on headless hosts and prints timings and allocations beside
 * fixed targets, without comparing the two. Run calls the benchmarks one after another, and each
 * one that needs a host builds its own. Hosts over the real game scenes are built only after
 * GameClassState.Reset, so that one benchmark does not start from the class state another left.
 * Samples are collected first, then sorted, and medians and percentiles are read from them by
 * index.
 */
using System.Diagnostics;
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// Measures the engine's step on a busy scene (200 still areas, 40 moving ones, 2,000 sprite-only
/// objects), the cost of laying a wall, the game screen's step under the guardians' bomb bursts, and the
/// cost of opening each screen (building it and running its first two steps), and drawing a burst's smoke
/// on the CPU (<see cref="CompositeBench"/>).
/// A benchmark, not a test: it prints, it asserts nothing.
/// </summary>
public static class BenchCommand
{
    private const int Warmup = 300;
    /// <summary>
    /// The number of timed steps, and so the length of the sample arrays: after sorting, the median
    /// is at index 1500 and p99 at index 2970, with 29 slower samples above it.
    /// </summary>
    private const int Measured = 3000;

    public static int Run(string[] args)
    {
        // Matches exactly one argument with this text; other arguments are ignored and the whole
        // series runs.
        if (args is ["composite"])
        {
            CompositeBench.Run();
            return 0;
        }
        StepBench();
        WallBench();
        BurstBench();
        CompositeBench.Run();
        ScreensBench();
        return 0;
    }

    private sealed class Bouncer : Behaviour
    {
        public Vector2 Velocity;
        public int Contacts;

        public override void Update()
        {
            // The new position is stored even when it lies outside the limits, and only the
            // velocity is turned. The next step of equal length brings the mover back to about
            // where it was inside, so it does not flip to and fro at the edge. This relies on
            // movers starting within the limits, as BuildBusyScene places them.
            var p = Transform.Position + Velocity * Time.DeltaTime;
            if (p.X is < -3.8f or > 3.8f) Velocity.X = -Velocity.X;
            if (p.Y is < -8f or > 6.5f) Velocity.Y = -Velocity.Y;
            Transform.Position = p;
        }

        /// <summary>
        /// Up on enter and down on exit, so the field holds the number of areas overlapped at the
        /// moment, not a running total.
        /// </summary>
        public override void OnTriggerEnter(TriggerArea other) => Contacts++;
        public override void OnTriggerExit(TriggerArea other) => Contacts--;
    }

    private static void BuildBusyScene(GameRun run)
    {
        var world = run.World;
        var look = BrickArt.Brick(1);
        for (int i = 0; i < 200; i++)
        {
            var still = new GameObject("still", "brick");
            // The grid has 11 x 17 = 187 cells, so the last 13 areas wrap round to the first rows
            // and are shifted by 3 units to keep them off the first ones. For i = 187 the column
            // is 0, the row is 17 % 17 = 0 and the shift is 3.
            still.Transform.LocalPosition = new Vector2(FieldLayout.ColumnX[i % 11], FieldLayout.RowY[i / 11 % 17] - (i / 187) * 3f);
            still.Add(TriggerArea.Box(0.66f, 0.40f));
            still.Add(new SpriteRenderer(look, 1));
            world.Add(still);
        }
        for (int i = 0; i < 40; i++)
        {
            var mover = new GameObject("mover", "ball");
            mover.Transform.LocalPosition = new Vector2(run.Random.Range(-3.5f, 3.5f), run.Random.Range(-7f, 6f));
            mover.Add(TriggerArea.Circle(0.13f));
            float angle = run.Random.Range(0f, 6.28f);
            // Cosine and sine of a random angle give a unit vector, so the movers differ in
            // direction but share a speed of 6 units a second.
            mover.Add(new Bouncer { Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 6f });
            world.Add(mover);
        }
        // These objects get no trigger area and no behaviour: they raise the object count but not
        // the trigger area count that StepBench prints.
        for (int i = 0; i < 2000; i++)
        {
            var spark = new GameObject("spark");
            spark.Transform.LocalPosition = new Vector2(run.Random.Range(-3.9f, 3.9f), run.Random.Range(-9f, 9f));
            spark.Add(new SpriteRenderer(EffectArt.Particle(1 + i % 5), 12));
            world.Add(spark);
        }
    }

    private static void StepBench()
    {
        var host = new HeadlessHost(new SceneRegistry().Add("Busy", BuildBusyScene));
        host.Open("Busy");
        // Untimed steps first, so that one-off costs such as just-in-time compilation weigh less
        // on the samples.
        for (int i = 0; i < Warmup; i++) host.Step();

        var times = new double[Measured];
        // The counter covers this thread only. It is read after the sample array is made, so that
        // array's 24,000 bytes of data are not charged to the steps.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = new Stopwatch();
        for (int i = 0; i < Measured; i++)
        {
            watch.Restart();
            host.Step();
            times[i] = watch.Elapsed.TotalMicroseconds;
        }
        // Read before sorting and printing, whose own allocations would otherwise count as the
        // steps'.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        Console.WriteLine($"step: {host.World.TriggerAreaCount} trigger areas (40 moving), {host.World.Count} objects, {Measured} steps");
        Console.WriteLine($"  median {times[Measured / 2],8:0.0} us   (target < 500)");
        Console.WriteLine($"  p99    {times[(int)(Measured * 0.99)],8:0.0} us   (target < 1000)");
        Console.WriteLine($"  allocations {allocated / (double)Measured,6:0.0} bytes per step (target 0)");
    }

    private static void WallBench()
    {
        GameClassState.Reset();
        var host = new HeadlessHost(GameScenes.Registry());
        host.Open("Game");
        host.RunFrames(5);
        var builder = host.World.Require("GameDirector").Require<BuildWall>();

        // MaxBy keeps the first of equal maxima, so a tie goes to the lowest level number.
        int densest = Enumerable.Range(0, 200).MaxBy(CellsBuilt);
        var layTimes = new List<double>();
        var fullTimes = new List<double>();
        // Each round lays both walls and clears after each, so every timed laying starts after a
        // clearing; the clearing itself stays outside the timed actions.
        for (int round = 0; round < 30; round++)
        {
            layTimes.Add(Time(() => builder.colocaLadrillos(densest)));
            Clear(host, builder);
            // Fills each of the 187 cells, with the first argument cycling through 1 to 9: row 16,
            // column 10 gives 1 + 26 % 9 = 9.
            fullTimes.Add(Time(() =>
            {
                for (int r = 0; r < 17; r++)
                    for (int c = 0; c < 11; c++)
                        builder.spawnBrick(1 + (r + c) % 9, FieldLayout.ColumnX[c], FieldLayout.RowY[r], c, r);
            }));
            Clear(host, builder);
        }
        layTimes.Sort();
        fullTimes.Sort();
        // Samples are in microseconds, hence the division by 1000. With 30 of them, index 15 is
        // the upper of the two middle values.
        Console.WriteLine($"wall: densest level {densest} ({CellsBuilt(densest)} cells) laid in {layTimes[layTimes.Count / 2] / 1000:0.00} ms median (target < 2)");
        Console.WriteLine($"      187 plain bricks laid in {fullTimes[fullTimes.Count / 2] / 1000:0.00} ms median (target < 2)");
    }

    /// <summary>Opening each screen: its builder and its first two steps (the options' preview is laid in them).</summary>
    private static void ScreensBench()
    {
        // One store serves every screen and round, so a value written by one run is still there
        // for the next.
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", 181);
        prefs.SetInt("MaxLevel", 190);
        prefs.SetInt("AdConsent", 1);
        foreach (string scene in new[] { "MainMenu", "Game", "MenuOptions", "MenuHelp", "MoreGames" })
        {
            var times = new List<double>();
            for (int round = 0; round < 25; round++)
            {
                // The reset and the making of the host are kept out of the timed action, which
                // covers only opening the scene and two frames.
                GameClassState.Reset();
                var host = new HeadlessHost(GameScenes.Registry(), new RunServices { Prefs = prefs });
                times.Add(Time(() =>
                {
                    host.Open(scene);
                    host.RunFrames(2);
                }));
            }
            times.Sort();
            Console.WriteLine($"screen {scene,-11} opened in {times[times.Count / 2] / 1000:0.00} ms median, {times[^1] / 1000:0.00} ms at worst (the first, cold)");
        }
    }

    /// <summary>
    /// Level 197 (all three guardians) with a smoke and a snow burst on the paddle every two seconds, as a
    /// bombing run might bring. The first 600 steps make the pieces that later bursts recycle (a puff of
    /// smoke lives over six seconds): they are told apart from the steady run after them.
    /// </summary>
    private static void BurstBench()
    {
        const int Filling = 600;
        GameClassState.Reset();
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", 197);
        var host = new HeadlessHost(GameScenes.Registry(), new RunServices { Prefs = prefs });
        host.Open("Game");
        host.RunFrames(5);
        var paddle = host.World.Require("paddle").Transform.Position;
        var times = new double[Measured];
        int most = 0;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread(), filled = 0;
        var watch = new Stopwatch();
        // Negative values of i are the filling steps, so from 0 on i is also the index into the
        // samples.
        for (int i = -Filling; i < Measured; i++)
        {
            if (i == 0)
            {
                // Splits the allocations at the border between the two runs. If the counter stood
                // at 1,000 before the loop and at 61,000 now, filled is 60,000 and the baseline
                // moves up to 61,000.
                filled = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                allocatedBefore += filled;
            }
            // The remainder is zero for negative multiples too, so bursts come at -600, -480 and
            // so on: five pairs while filling and 25 while measuring. Making them falls outside
            // the stopwatch but inside the allocation figures.
            if (i % 120 == 0)
            {
                host.World.Instantiate(GuardianTemplates.SmokeGenerator, paddle);
                host.World.Instantiate(GuardianTemplates.SnowGenerator, paddle);
            }
            watch.Restart();
            host.Step();
            // Filling steps leave no time and do not count towards the largest number of objects.
            if (i < 0) continue;
            times[i] = watch.Elapsed.TotalMicroseconds;
            most = Math.Max(most, host.World.Count);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        Console.WriteLine($"bursts: level 197 with a smoke and a snow burst every 2 s, {Measured} steps after {Filling}, up to {most} objects");
        Console.WriteLine($"  median {times[Measured / 2],8:0.0} us   p99 {times[(int)(Measured * 0.99)],8:0.0} us   (a frame is 16,667)");
        Console.WriteLine($"  allocations {allocated / (double)Measured / 1024,6:0.0} KiB per step (target < 1; the first {Filling} steps, which make the pieces, {filled / (double)Filling / 1024:0.0})");
    }

    /// <summary>
    /// Counts the non-zero wall codes among the level's 187 cells; it reads the tables only and
    /// needs no host.
    /// </summary>
    private static int CellsBuilt(int level)
    {
        int n = 0;
        for (int r = 0; r < 17; r++)
            for (int c = 0; c < 11; c++)
                if (LevelTables.WallCode(level, c, r) != 0) n++;
        return n;
    }

    private static double Time(Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        return watch.Elapsed.TotalMicroseconds;
    }

    private static void Clear(HeadlessHost host, BuildWall builder)
    {
        builder.borraLadrillos();
        // Steps the world once after the clearing, before the next timed laying.
        host.Step();
    }
}
