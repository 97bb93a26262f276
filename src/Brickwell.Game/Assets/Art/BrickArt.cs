using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The pictures of bricks, stones, valves and guardians.</summary>
public static class BrickArt
{
    public const float Width = 0.64f;
    public const float Height = 0.38f;

    private static readonly Dictionary<string, Sprite> made = new();

    /// <summary>The look of a brick of a cell code (1-19, 30, 40-50, 60-63).</summary>
    public static Sprite Brick(int code) => Cached($"brick_{code:00}", () => Plain($"brick_{code:00}", ColorOf(code)));

    /// <summary>A stage of a hard brick; stage 0 is intact, each later stage more damaged.</summary>
    public static Sprite HardStage(int code, int stage) => Cached($"brick_{code:00}_stage{stage}", () => Plain($"brick_{code:00}_stage{stage}", ColorOf(code).Shade(-0.15f * stage)));

    /// <summary>The drawing laid over a stone (31 to 34).</summary>
    public static Sprite Overlay(int code) => Cached($"unbrick_{code}", () => new Sprite($"unbrick_{code}", Width, Height,
        SpriteLayer.Fill(Shape.Circle(0.04f, -0.2f, 0.1f), Color.Hex(0x9AA0A6))));

    public static Sprite Valve(int code) => Cached($"valve_{code}", () => Plain($"valve_{code}", Color.Hex(0x44D7FF).WithAlpha(0.6f)));

    public static Sprite Guardian(int kind) => Cached($"guardian_{kind}", () => new Sprite($"guardian_{kind}", 0.7f, 0.7f,
        SpriteLayer.Fill(Shape.Circle(0.33f), Color.Hex(0xB0FF5A))));

    public static Sprite Crack(int n) => Cached($"crash0{n}", () => new Sprite($"crash0{n}", Width, Height,
        SpriteLayer.Fill(Shape.Line(new Vector2(-0.2f, 0.1f), new Vector2(0.1f, -0.1f), 0.02f), Color.Black.WithAlpha(0.6f))));

    private static Color ColorOf(int code) => code is >= 1 and <= 9 ? Palette.Bricks[code - 1] : code switch
    {
        16 => Color.Hex(0xFFC83D),
        30 or 46 => Color.Hex(0x6B7280),
        >= 40 and <= 49 => Color.Hex(0x9CA3AF),
        62 or 63 => Color.Hex(0xE5E7EB),
        60 => Color.Hex(0xFF4500),
        _ => Color.Hex(0xA78BFA),
    };

    private static Sprite Plain(string id, Color c) => new(id, Width, Height,
        SpriteLayer.Fill(Shape.Rect(Width, Height, 0.06f), Paint.Vertical(Height, c.Shade(0.25f), c.Shade(-0.25f))));

    private static Sprite Cached(string key, Func<Sprite> make)
    {
        lock (made)
        {
            if (!made.TryGetValue(key, out var s)) made[key] = s = make();
            return s;
        }
    }
}
