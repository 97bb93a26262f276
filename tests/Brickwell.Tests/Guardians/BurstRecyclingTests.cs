using System.Numerics;
using System.Reflection;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Guardians;

/// <summary>
/// The bursts' pieces (smoke, snow flakes, a damaged guardian's puffs, a break's particles) are recycled:
/// a torn-down piece is put back as its template builds it and thrown again. Nothing of its last life may
/// show: a recycled piece equals a new one field for field, and a bombing run plays, draws and ends the
/// same with recycling on or off.
/// </summary>
[Collection("game")]
public class BurstRecyclingTests
{
    private static readonly Assembly rules = typeof(GameDirector).Assembly;

    public static TheoryData<string> Recycled => new() { "smoke_1", "smoke_2", "smoke_3", "snow_flake", "guardian_smoke", "particle_1", "particle_5" };

    private static Template Named(string name) => name switch
    {
        "guardian_smoke" => GuardianTemplates.FailureSmoke,
        "snow_flake" => ((SnowGeneratorController)GuardianTemplates.SnowGenerator.Build().Behaviours[0]).particle_1,
        _ when name.StartsWith("smoke_") => Smokes()[name[^1] - '1'],
        _ => EffectTemplates.Particles[name[^1] - '1'],
    };

    private static Template[] Smokes()
    {
        var generator = (SmokeGeneratorController)GuardianTemplates.SmokeGenerator.Build().Behaviours[0];
        return [generator.smoke1, generator.smoke2, generator.smoke3];
    }

    [Theory]
    [MemberData(nameof(Recycled))]
    public void A_recycled_piece_comes_back_as_its_template_builds_it(string name)
    {
        var template = Named(name);
        Assert.True(template.Recycled);
        var game = new GameHarness(7).OpenGame();
        var first = game.World.Instantiate(template, new Vector2(1f, 2f));
        // Long enough to move, grow, slow down and start fading, then gone before its time.
        game.RunFrames(60);
        Assert.False(first.IsDestroyed);
        first.GetComponent<SpriteRenderer>().Enabled = false;
        first.SetActive(false);
        game.World.Destroy(first);
        game.RunFrames(1);

        var again = game.World.Instantiate(template, new Vector2(-1f, 0.5f));
        Assert.Same(first, again);
        game.World.Recycles = false;
        var anew = game.World.Instantiate(template, new Vector2(-1f, 0.5f));
        Assert.NotSame(again, anew);
        SameState(anew, again);
    }

    private static void SameState(GameObject anew, GameObject again)
    {
        Assert.Equal((anew.Name, anew.Tag, anew.ActiveSelf, anew.IsDestroyed, anew.IsInScene), (again.Name, again.Tag, again.ActiveSelf, again.IsDestroyed, again.IsInScene));
        Assert.Equal((anew.Transform.LocalPosition, anew.Transform.LocalRotation, anew.Transform.LocalScale),
            (again.Transform.LocalPosition, again.Transform.LocalRotation, again.Transform.LocalScale));
        SameFields(anew, again, anew, again, "the object");
        SameFields(anew.Transform, again.Transform, anew, again, "its transform");
        var made = Components(anew);
        var kept = Components(again);
        Assert.Equal(made.Select(c => c.GetType()), kept.Select(c => c.GetType()));
        for (int i = 0; i < made.Count; i++) SameFields(made[i], kept[i], anew, again, made[i].GetType().Name);
    }

    private static List<Component> Components(GameObject obj) =>
        (List<Component>)typeof(GameObject).GetField("components", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(obj);

    /// <summary>Every instance field down the class chain, the engine's own too; references to the object's own parts must point at its own.</summary>
    private static void SameFields(object anew, object again, GameObject anewObject, GameObject againObject, string what)
    {
        for (var t = anew.GetType(); t != null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.Name is "creationIndex" or "<Run>k__BackingField") continue; // a new place in the creation order and in the run, as a new object
                object a = field.GetValue(anew), b = field.GetValue(again);
                switch (a)
                {
                    case GameObject or Component or Transform:
                        Assert.True(b != null && Owner(a) == anewObject == (Owner(b) == againObject), $"{what}.{field.Name} points elsewhere");
                        break;
                    case null:
                        Assert.True(b == null, $"{what}.{field.Name}: {b} kept from its last life, a new one has none");
                        break;
                    case System.Collections.ICollection list:
                        Assert.Equal(list.Count, ((System.Collections.ICollection)b).Count);
                        break;
                    default:
                        Assert.True(Equals(a, b), $"{what}.{field.Name}: {b} kept from its last life, a new one has {a}");
                        break;
                }
            }
    }

    private static GameObject Owner(object part) => part switch
    {
        GameObject o => o,
        Component c => c.GameObject,
        Transform t => t.GameObject,
        _ => null,
    };

    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(3ul)]
    public void A_bombing_run_plays_and_draws_the_same_with_pieces_recycled_or_built_anew(ulong seed)
    {
        // One after the other: the two runs share the rules' class-level values.
        var anew = new BombingRun(seed, recycles: false).Play();
        var recycled = new BombingRun(seed, recycles: true).Play();
        for (int i = 0; i < Steps; i++)
        {
            Assert.True(anew.Fingerprints[i] == recycled.Fingerprints[i], $"seed {seed}, step {i + 1}: the play went another way");
            Assert.True(anew.Drawn[i] == recycled.Drawn[i], $"seed {seed}, step {i + 1}: drawn otherwise");
        }
        for (int i = 0; i < anew.Snapshots.Count; i++)
        {
            string difference = PlaySnapshot.FirstDifference(anew.Snapshots[i], recycled.Snapshots[i]);
            Assert.True(difference == null, $"seed {seed}, step {(i + 1) * 100}: {difference}");
        }
        Assert.True(recycled.Met.Count * 2 < anew.Met.Count, $"recycling made {recycled.Met.Count} objects where building anew made {anew.Met.Count}");
    }

    private const int Steps = 900;

    /// <summary>Level 77 played by the autopilot, a smoke and a snow burst on the paddle every two seconds beside the guardians' own bombs.</summary>
    private sealed class BombingRun
    {
        private readonly GameHarness game;
        private readonly AutopilotPlayer pilot;
        private int frame;

        public BombingRun(ulong seed, bool recycles)
        {
            var prefs = new InMemoryPreferenceStore();
            prefs.SetInt("Level", 77);
            prefs.SetInt("MaxLevel", 77);
            game = new GameHarness(seed, prefs);
            game.World.Recycles = recycles;
            game.OpenGame(3);
            pilot = new AutopilotPlayer(game.World, game.Director, seed);
        }

        public List<ulong> Fingerprints { get; } = new();
        public List<ulong> Drawn { get; } = new();
        /// <summary>The play's state every 100 steps.</summary>
        public List<string> Snapshots { get; } = new();
        /// <summary>Every object seen live, each once.</summary>
        public HashSet<GameObject> Met { get; } = new(ReferenceEqualityComparer.Instance);

        public BombingRun Play()
        {
            for (int step = 1; step <= Steps; step++)
            {
                if (GameDirector.lives < 2) GameDirector.lives = 2;
                if (frame % 120 == 0)
                {
                    var paddle = new Vector2(PaddleController.posX, PlayerTemplates.PaddleY);
                    game.World.Instantiate(GuardianTemplates.SmokeGenerator, paddle);
                    game.World.Instantiate(GuardianTemplates.SnowGenerator, paddle);
                }
                if (pilot.Next(frame++) is { } move)
                {
                    if (move.Lift) game.Host.TouchEnd();
                    else game.Host.TouchMove(move.X, PilotMove.TouchY);
                }
                game.Host.Step();
                if (frame % 60 == 0) game.Host.AdvanceClock(1);
                Fingerprints.Add(WorldFingerprint.Of(game.Run));
                Drawn.Add(DrawnDigest(game.World.DrawList()));
                if (step % 100 == 0) Snapshots.Add(PlaySnapshot.Take(game.Run, rules));
                foreach (var o in game.World.Objects) Met.Add(o);
            }
            return this;
        }

        /// <summary>The draw list in its order: each picture, tint, place and scale.</summary>
        private static ulong DrawnDigest(IReadOnlyList<GameObject> list)
        {
            var h = new HashCode();
            foreach (var o in list)
            {
                h.Add(o.Name);
                h.Add(o.Transform.Position);
                h.Add(o.Transform.LossyScale);
                h.Add(o.Transform.Rotation);
                if (o.Sprite is { } s) h.Add((s.Sprite?.Id, s.Color.R, s.Color.G, s.Color.B, s.Color.A, s.SortingOrder, s.Enabled));
            }
            return (ulong)h.ToHashCode();
        }
    }
}
