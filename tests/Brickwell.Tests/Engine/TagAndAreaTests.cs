/*
 * Exercises the engine's parts on bare objects: lookup by tag, release of objects that are gone,
 * closest points of areas, parent and child transforms, random ranges and which button takes a
 * click. Tests that need a world get one from Host, whose scene builds nothing, so the objects
 * they count are those they made. Burst and DestroyAll do their work in frames of their own,
 * because the garbage collection test fails if a strong reference lingers in its locals.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Brickwell.Engine;

namespace Brickwell.Tests.Engine;

public class TagAndAreaTests
{
    private static HeadlessHost Host() => new HeadlessHost(new SceneRegistry().Add("Empty", _ => { })).Open("Empty");

    [Fact]
    public void Tag_lookup_follows_creation_and_destruction()
    {
        var host = Host();
        var t = new Template("b", () => new GameObject("b", "brick"));
        var made = Enumerable.Range(0, 5).Select(i => host.World.Instantiate(t, new Vector2(i, 0))).ToArray();
        Assert.Equal(5, host.World.FindGameObjectsWithTag("brick").Length);
        Assert.Empty(host.World.FindGameObjectsWithTag("ball"));
        // Destroys objects while the lookup's result is still being walked, so that result must
        // not change under the loop.
        foreach (var o in host.World.FindGameObjectsWithTag("brick").Take(2)) host.World.Destroy(o);
        // The count falls from 5 to 3 at once, before any step has run. The lookup after the step
        // must also keep the order of creation.
        Assert.Equal(3, host.World.CountWithTag("brick"));
        host.Step();
        Assert.Equal(made.Skip(2), host.World.FindGameObjectsWithTag("brick"));
    }

    /// <summary>
    /// Hours of play go through many screens and bursts of thousands of objects: an object that is gone, by
    /// its destruction or with its screen, must not stay reachable from the engine's contact bookkeeping.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Objects_with_areas_that_are_gone_are_not_kept_alive(bool withTheScreen)
    {
        var host = Host();
        var gone = Burst(host, 40);
        host.Step();
        if (withTheScreen) host.Open("Empty");
        else DestroyAll(host, "smoke");
        // The engine gets one more step after the removal, so its contact bookkeeping can let go
        // before the memory is checked.
        host.Step();

        // The first collection finds unreachable objects and queues their finalizers; the second,
        // after those have run, frees what they were still holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(0, gone.Count(w => w.IsAlive));
    }

    // Apart, so that no local of the test holds what they made or found.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DestroyAll(HeadlessHost host, string tag)
    {
        foreach (var o in host.World.FindGameObjectsWithTag(tag)) host.World.Destroy(o);
    }

    /// <summary>
    /// The circles have radius 0.5 and the 40 centres span only 0.39, so all of them overlap and
    /// give the contact code work. ToArray runs the lambda before returning, and only weak
    /// references leave the method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] Burst(HeadlessHost host, int count) => Enumerable.Range(0, count).Select(i =>
    {
        var o = new GameObject("puff", "smoke");
        o.Transform.LocalPosition = new Vector2(i * 0.01f, 0f);
        o.Add(TriggerArea.Circle(0.5f));
        return new WeakReference(host.World.Add(o));
    }).ToArray();

    /// <summary>
    /// Box takes full sizes, so a 1 by 0.5 box reaches 0.5 and 0.25 from its centre. Each
    /// coordinate is clamped on its own: (-3, 3) becomes (-0.5, 0.25).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]      // inside: the point itself
    [InlineData(2f, 0f, 0.5f, 0f)]    // right of the box
    [InlineData(-3f, 3f, -0.5f, 0.25f)] // beyond a corner
    public void Closest_point_of_a_box(float px, float py, float ex, float ey)
    {
        var host = Host();
        var o = new GameObject("box");
        var area = o.Add(TriggerArea.Box(1f, 0.5f));
        host.World.Add(o);
        Assert.Equal(new Vector2(ex, ey), area.ClosestPoint(new Vector2(px, py)));
    }

    [Fact]
    public void Closest_point_of_a_circle_and_areas_scale_with_their_object()
    {
        var host = Host();
        var o = new GameObject("circle");
        o.Transform.LocalPosition = new Vector2(1, 1);
        o.Transform.LocalScale = new Vector2(2, 2);
        var area = o.Add(TriggerArea.Circle(0.5f));
        host.World.Add(o);
        // The scale of 2 turns the radius of 0.5 into 1 around (1, 1), so the nearest point to (4,
        // 1) is (2, 1).
        var p = area.ClosestPoint(new Vector2(4, 1));
        Assert.Equal(2f, p.X, 4);
        Assert.Equal(1f, p.Y, 4);
    }

    [Fact]
    public void Children_follow_parent_position_and_mirrored_scale()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector2(1, 2);
        parent.Transform.LocalScale = new Vector2(-0.5f, 1f);
        var child = parent.AddChild("c", new Vector2(2, 0));
        // World X is 1 + 2 * -0.5 = 0. Setting a world position below runs this backwards: (2 - 1)
        // / -0.5 = -2.
        Assert.Equal(new Vector2(0, 2), child.Transform.Position);
        Assert.Equal(new Vector2(-0.5f, 1f), child.Transform.LossyScale);
        child.Transform.Position = new Vector2(2, 2);
        Assert.Equal(new Vector2(-2, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Random_ranges_follow_the_bounds_rules_and_a_seed_repeats_a_run()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        var ints = Enumerable.Range(0, 2000).Select(_ => a.Range(0, 4)).ToArray();
        Assert.Equal(ints, Enumerable.Range(0, 2000).Select(_ => b.Range(0, 4)));
        // The upper bound is left out for whole numbers: Range(0, 4) gives 0 to 3. An empty range
        // such as (5, 5) gives its lower bound instead of failing.
        Assert.Equal(new[] { 0, 1, 2, 3 }, ints.Distinct().OrderBy(x => x));
        Assert.Equal(5, a.Range(5, 5));
        var floats = Enumerable.Range(0, 5000).Select(_ => a.Range(1f, 1.75f)).ToArray();
        Assert.All(floats, f => Assert.InRange(f, 1f, 1.75f));
    }

    [Fact]
    public void The_topmost_shown_button_takes_a_click()
    {
        var host = Host();
        var clicks = new List<string>();
        GameObject Button(string name, int order)
        {
            var o = new GameObject(name);
            o.Add(new ClickArea(2, 1, () => clicks.Add(name)) { Order = order });
            return host.World.Add(o);
        }
        Button("low", 1);
        var high = Button("high", 5);
        // Both buttons lie at the origin, so this point hits both and order 5 wins. Once "high" is
        // hidden the same point reaches "low", and (3, 3) hits neither and adds nothing to the
        // list.
        host.Click(0.5f, 0.2f);
        host.Step();
        high.SetActive(false);
        host.Click(0.5f, 0.2f);
        host.Step();
        host.Click(3f, 3f);
        host.Step();
        Assert.Equal(new[] { "high", "low" }, clicks);
    }
}
