using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The background's wells, dark and lit, and the lamps that blink on the screens' decorations.</summary>
public static class AmbientArt
{
    public const float WellSize = 1.3f;
    private const float Mouth = 0.42f;

    /// <summary>A well at rest: a dark mouth sunk in the sky, with a faint steel rim.</summary>
    public static readonly Sprite WellSocket = new("well_socket", WellSize, WellSize,
        SpriteLayer.Fill(Shape.Circle(Mouth + 0.06f), Paint.Radial(Vector2.Zero, Mouth + 0.06f, Color.Hex(0x02030A, 0.95f), Color.Hex(0x0A1030, 0.6f))),
        SpriteLayer.Stroke(Shape.Circle(Mouth + 0.06f), 0.03f, Palette.Frame.WithAlpha(0.55f)))
    { PixelsPerUnit = 64 };

    /// <summary>A well lit from below: a hot core in a pink and cyan glow that spills over its rim.</summary>
    public static readonly Sprite Well = new("well_lit", WellSize, WellSize,
        SpriteLayer.Glow(Shape.Circle(Mouth), 0.2f, Palette.NeonPink.WithAlpha(0.45f)),
        SpriteLayer.Fill(Shape.Circle(Mouth + 0.06f), Paint.Radial(Vector2.Zero, Mouth + 0.06f, Color.Hex(0xFFF3FA), Palette.NeonPink.WithAlpha(0.85f))),
        SpriteLayer.Fill(Shape.Circle(Mouth * 0.55f), Paint.Radial(Vector2.Zero, Mouth * 0.55f, Color.White, Palette.Neon.WithAlpha(0.5f))),
        SpriteLayer.Stroke(Shape.Circle(Mouth + 0.06f), 0.035f, Palette.Neon))
    { PixelsPerUnit = 64 };

    /// <summary>A small neon lamp of a decoration; its blinker pulses its opacity.</summary>
    public static Sprite Lamp(Color color) => new($"lamp_{color.R:0.00}_{color.G:0.00}_{color.B:0.00}", 0.36f, 0.36f,
        SpriteLayer.Glow(Shape.Circle(0.06f), 0.1f, color.WithAlpha(0.6f)),
        SpriteLayer.Fill(Shape.Circle(0.075f), Paint.Radial(Vector2.Zero, 0.075f, Color.White, color)))
    { PixelsPerUnit = 96 };

    /// <summary>Where the eight wells sit: the first four in the open field above the paddle, the last four behind the wall.</summary>
    public static readonly Vector2[] WellPlaces =
    {
        new(-2.6f, -2.7f), new(-0.9f, -3.7f), new(0.9f, -3.7f), new(2.6f, -2.7f),
        new(-2.4f, 4.3f), new(2.4f, 4.3f), new(-1.2f, 1.5f), new(1.2f, 1.5f),
    };
}
