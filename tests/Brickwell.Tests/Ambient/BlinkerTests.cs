/*
 * Runs blinkers in a headless host and compares the opacity of their sprites with what the sine
 * should give. Scene puts each blinker on a lamp of its own and returns the host with the sprites,
 * in the order the blinkers were passed. The tests then advance the host frame by frame and read
 * the sprites.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Ambient;

/// <summary>The blinkers that pulse a decoration's opacity.</summary>
public class BlinkerTests
{
    private static (HeadlessHost host, List<SpriteRenderer> sprites) Scene(params BlinkControl[] blinkers)
    {
        GameClassState.Reset();
        var sprites = new List<SpriteRenderer>();
        var scenes = new SceneRegistry().Add("Lamps", run =>
        {
            for (int i = 0; i < blinkers.Length; i++)
            {
                var lamp = new GameObject($"lamp{i}");
                sprites.Add(lamp.Add(new SpriteRenderer(AmbientArt.Lamp(Palette.Neon)) { Color = new Color(0.2f, 0.6f, 0.9f) }));
                lamp.Add(blinkers[i]);
                run.World.Add(lamp);
            }
        });
        // The sprite list is filled by the scene's callback while the scene opens, so callers can
        // index it before running a frame.
        return (new HeadlessHost(scenes).Open("Lamps"), sprites);
    }

    [Fact]
    public void The_opacity_follows_the_sine_but_never_drops_below_limDark_and_the_colour_stays()
    {
        var (host, sprites) = Scene(new BlinkControl());
        var seen = new List<float>();
        for (int frame = 0; frame < 200; frame++)
        {
            host.RunFrames(1);
            var c = sprites[0].Color;
            Assert.Equal((0.2f, 0.6f, 0.9f), (c.R, c.G, c.B));
            seen.Add(c.A);
            // Frame 0 has sine 0 and shows the floor of 0.2; frame 16 gives sin 1.6, about 0.9996,
            // enough for the maximum below; frame 40 gives sin 4, about -0.757, shown as 0.757.
            Assert.Equal(MathF.Max(MathF.Abs(MathF.Sin(frame * 0.1f)), 0.2f), c.A, 1e-4f);
        }
        Assert.Equal(0.2f, seen.Min(), 1e-6f);
        Assert.True(seen.Max() > 0.999f);
    }

    [Fact]
    public void In_step_when_syncro_and_out_of_step_at_whole_radians_when_not()
    {
        var (host, sprites) = Scene(
            new BlinkingControl { speed = 0.07f }, new BlinkingControl { speed = 0.07f },
            new BlinkingControl { syncro = false }, new BlinkingControl { syncro = false }, new BlinkingControl { syncro = false });
        var blinkers = sprites.Select(s => s.GameObject.GetComponent<BlinkingControl>()).ToList();
        // Read before the loop runs any frame, so these are starting angles.
        Assert.All(blinkers.Skip(2), b => Assert.True(b.angle == MathF.Floor(b.angle) && b.angle is >= 0 and <= 179));
        Assert.True(blinkers.Skip(2).Select(b => b.angle).Distinct().Count() > 1, "the free blinkers all started together");
        for (int frame = 0; frame < 90; frame++)
        {
            host.RunFrames(1);
            Assert.Equal(sprites[0].Color.A, sprites[1].Color.A);
        }
    }
}
