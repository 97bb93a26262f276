using System.Numerics;
using Brickwell.Engine;
using static Brickwell.Game.Marks;

namespace Brickwell.Game;

/// <summary>
/// The pipe pieces: thick steel tubes whose centrelines meet at the middle of each shared cell edge, so
/// that neighbouring pieces join without a seam; mouths end in a flared bell with a rim in the colour of
/// their network; each piece has a lit core that the barrier switches on.
/// </summary>
public static class PipeArt
{
    /// <summary>The pipe grid's pitch; a piece's sprite is a little larger so that neighbours overlap.</summary>
    public const float Cell = FieldLayout.PipeStep;
    public const float Size = 1.12f;
    public const float TubeRadius = 0.19f;
    /// <summary>How far beyond a mouth's centre its rim stands.</summary>
    public const float RimAt = 0.3f;

    private const float Half = Cell / 2f;
    private const float Edge = Size / 2f;

    /// <summary>The colours of the networks 1 to 9 (a mouth's rim), so the player sees which mouths join.</summary>
    public static Color Network(int tipo) => Palette.Bricks[(Math.Clamp(tipo, 1, 9) - 1)];

    private static readonly (float, Color)[] steel =
    {
        (0f, Color.Hex(0xEAF3FF)), (0.22f, Color.Hex(0xB0C2DB)), (0.58f, Color.Hex(0x5B6E90)),
        (0.86f, Color.Hex(0x2C3855)), (1f, Color.Hex(0x151C30)),
    };

    private static readonly Dictionary<int, Sprite> pieces = new();
    private static readonly Dictionary<int, Sprite> lights = new();
    private static readonly Dictionary<int, Sprite> rims = new();

    /// <summary>The picture of a pipe code's piece (a mouth by its opening only: all mouths of one way look alike).</summary>
    public static Sprite Piece(int code) => Cached(pieces, Key(code), () => new Sprite($"pipe_{Key(code):00}", Size, Size, PieceLayers(code)));

    /// <summary>The lit core of a piece, shown over it while a barrier runs.</summary>
    public static Sprite Light(int code) => Cached(lights, Key(code), () => new Sprite($"pipe_light_{Key(code):00}", Size, Size, LightLayers(code)));

    /// <summary>A mouth's rim and opening, drawn pale so that the network's colour tints it.</summary>
    public static Sprite Rim(int orientation) => Cached(rims, orientation, () => new Sprite($"pipe_rim_{orientation}", Size, Size, RimLayers(Out(orientation))));

    private static int Key(int code) => PipeCodes.IsMouth(code) ? code / 10 * 10 : code;

    private static Sprite Cached(Dictionary<int, Sprite> store, int key, Func<Sprite> make)
    {
        lock (store)
        {
            if (!store.TryGetValue(key, out var sprite)) store[key] = sprite = make();
            return sprite;
        }
    }

    private static Vector2 Toward(PipeSides side) => side switch
    {
        PipeSides.Up => V(0, 1),
        PipeSides.Down => V(0, -1),
        PipeSides.Left => V(-1, 0),
        _ => V(1, 0),
    };

    private static Vector2 Out(int orientation) => orientation switch
    {
        PipeCodes.Up => V(0, 1),
        PipeCodes.Down => V(0, -1),
        PipeCodes.Left => V(-1, 0),
        _ => V(1, 0),
    };

    private static IEnumerable<PipeSides> Sides(PipeSides joins) =>
        new[] { PipeSides.Up, PipeSides.Down, PipeSides.Left, PipeSides.Right }.Where(s => joins.HasFlag(s));

    /// <summary>The centrelines of a piece: one tube, or two for the crossings (the one drawn over last).</summary>
    private static TubeShape[] Tubes(int code, float radius)
    {
        var joins = PipeCodes.Joins(code);
        if (code is 3 or 4)
        {
            var across = Straight(radius, PipeSides.Left, PipeSides.Right);
            var upright = Straight(radius, PipeSides.Up, PipeSides.Down);
            return code == 3 ? [upright, across] : [across, upright];
        }
        if (code is >= 5 and <= 8)
        {
            // A bend is a quarter circle about the corner between its two sides, with short runs out to the sprite's edge.
            var sides = Sides(joins).ToArray();
            Vector2 a = Toward(sides[0]), b = Toward(sides[1]);
            return [new TubeShape(radius, [(a * Half, a * Edge), (b * Half, b * Edge)], [((a + b) * Half, Half)])];
        }
        var runs = Sides(joins).Select(s => (Vector2.Zero, Toward(s) * Edge)).ToList();
        if (PipeCodes.IsMouth(code)) runs.Add((Vector2.Zero, Out(PipeCodes.Orientation(code)) * (RimAt - 0.04f)));
        return [new TubeShape(radius, runs.ToArray(), [])];
    }

    private static TubeShape Straight(float radius, PipeSides a, PipeSides b) =>
        new(radius, [(Toward(a) * Edge, Toward(b) * Edge)], []);

    private static SpriteLayer[] PieceLayers(int code)
    {
        var tubes = Tubes(code, TubeRadius);
        var layers = new List<SpriteLayer>();
        foreach (var tube in tubes) layers.Add(SpriteLayer.Glow(tube, 0.07f, Palette.Neon.WithAlpha(0.16f)));
        for (int i = 0; i < tubes.Length; i++)
        {
            // The tube on top of a crossing casts a shadow on the one below.
            if (i > 0) layers.Add(SpriteLayer.Fill(tubes[i].WithRadius(TubeRadius + 0.05f), Color.Black.WithAlpha(0.45f)));
            layers.AddRange(Body(tubes[i]));
        }
        if (PipeCodes.IsMouth(code)) layers.AddRange(Bell(Out(PipeCodes.Orientation(code))));
        else if (code is 3 or 4 or >= 50) layers.AddRange(Hub());
        return layers.ToArray();
    }

    private static IEnumerable<SpriteLayer> Body(TubeShape tube)
    {
        yield return SpriteLayer.Fill(tube, new TubePaint(tube, steel));
        // A thin bright seam along the top of the steel, and the dark outline.
        yield return SpriteLayer.Fill(tube.WithRadius(0.018f), Color.White.WithAlpha(0.35f));
        yield return SpriteLayer.Stroke(tube, 0.02f, Palette.Outline.WithAlpha(0.9f));
    }

    /// <summary>A collar where runs meet or cross.</summary>
    private static IEnumerable<SpriteLayer> Hub()
    {
        var collar = Shape.Circle(TubeRadius + 0.045f);
        yield return SpriteLayer.Fill(collar, Paint.Radial(V(-0.05f, 0.06f), 0.3f, Color.Hex(0xDCE6F5), Color.Hex(0x3A4766)));
        yield return SpriteLayer.Stroke(collar, 0.02f, Palette.Outline);
        yield return SpriteLayer.Fill(Dots(0.022f, V(0.12f, 0.12f), V(-0.12f, 0.12f), V(0.12f, -0.12f), V(-0.12f, -0.12f)), Color.Hex(0x1E2740));
    }

    /// <summary>The flare from the tube to the rim, shaded across its width.</summary>
    private static IEnumerable<SpriteLayer> Bell(Vector2 d)
    {
        Vector2 n = V(-d.Y, d.X);
        float wide = TubeRadius + 0.08f;
        var bell = Polygon(n * TubeRadius + d * 0.02f, d * RimAt + n * wide, d * RimAt - n * wide, -n * TubeRadius + d * 0.02f);
        var across = new GradientPaint(n * wide, -n * wide, (0f, Color.Hex(0x1C2540)), (0.5f, Color.Hex(0xC5D3E8)), (1f, Color.Hex(0x1C2540)));
        yield return SpriteLayer.Fill(bell, across);
        yield return SpriteLayer.Stroke(bell, 0.02f, Palette.Outline);
    }

    private static SpriteLayer[] RimLayers(Vector2 d)
    {
        Vector2 n = V(-d.Y, d.X);
        float across = 2f * (TubeRadius + 0.13f), along = 0.13f;
        Vector2 at = d * (RimAt + along / 2f - 0.02f);
        bool upright = d.X == 0f;
        var rim = Shape.Rect(upright ? across : along, upright ? along : across, 0.04f, at.X, at.Y);
        Vector2 mouth = at + d * (along / 2f - 0.025f);
        var opening = Shape.Ellipse(upright ? TubeRadius + 0.03f : 0.028f, upright ? 0.028f : TubeRadius + 0.03f, mouth.X, mouth.Y);
        return
        [
            SpriteLayer.Glow(rim, 0.12f, Color.White.WithAlpha(0.5f)),
            SpriteLayer.Fill(rim, new GradientPaint(n * across / 2f, -n * across / 2f, (0f, Color.Hex(0xA8A8A8)), (0.4f, Color.White), (1f, Color.Hex(0x9A9A9A)))),
            SpriteLayer.Stroke(rim, 0.02f, Palette.Outline),
            SpriteLayer.Fill(opening, Color.Hex(0x101018)),
        ];
    }

    private static SpriteLayer[] LightLayers(int code)
    {
        var layers = new List<SpriteLayer>();
        foreach (var core in Tubes(code, 0.035f))
        {
            layers.Add(SpriteLayer.Glow(core, 0.13f, Palette.Neon.WithAlpha(0.55f)));
            layers.Add(SpriteLayer.Fill(core, new TubePaint(core, (0f, Color.White), (1f, Palette.Neon))));
        }
        return layers.ToArray();
    }
}
