using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The game's colours, so every picture draws from one neon-arcade palette.</summary>
public static class Palette
{
    /// <summary>The deep night blue behind everything.</summary>
    public static readonly Color Night = Color.Hex(0x070B1C);
    public static readonly Color NightTop = Color.Hex(0x16204A);
    public static readonly Color Frame = Color.Hex(0x3A4A6B);
    public static readonly Color Text = Color.Hex(0xFFE9A8);
    /// <summary>The cool neon used for edges and energy (frame lines, valves, card borders).</summary>
    public static readonly Color Neon = Color.Hex(0x3DE8FF);
    /// <summary>The warm neon that pairs with it.</summary>
    public static readonly Color NeonPink = Color.Hex(0xFF4FD8);
    public static readonly Color Outline = Color.Hex(0x05060D);

    /// <summary>The nine plain brick colours, codes 1 to 9.</summary>
    public static readonly Color[] Bricks =
    {
        Color.Hex(0xF0435A), Color.Hex(0xFF8A2B), Color.Hex(0xFFD23F), Color.Hex(0x7DDC3A), Color.Hex(0x1FD1B8),
        Color.Hex(0x3B8BFF), Color.Hex(0x9A5CFF), Color.Hex(0xFF4FB4), Color.Hex(0xC9D4E6),
    };

    /// <summary>Hard bricks of 2, 3 and 4 hits (codes 10, 11, 12).</summary>
    public static readonly Color Copper = Color.Hex(0xC9773A);
    public static readonly Color Cobalt = Color.Hex(0x3F63C9);
    public static readonly Color Garnet = Color.Hex(0xA8324E);
    public static readonly Color Armour = Color.Hex(0x7E8A45);
    public static readonly Color Sand = Color.Hex(0xD2A56B);
    public static readonly Color Gold = Color.Hex(0xFFC531);
    public static readonly Color Silver = Color.Hex(0xCBD5E1);
    public static readonly Color Ice = Color.Hex(0x8FF3FF);
    public static readonly Color Ghost = Color.Hex(0xB9A8FF);
    public static readonly Color Stone = Color.Hex(0x7A7F8C);
    public static readonly Color Steel = Color.Hex(0x6C7F99);
    public static readonly Color Chrome = Color.Hex(0xB8C4D6);
    public static readonly Color Fire = Color.Hex(0xE0401E);
    public static readonly Color Flame = Color.Hex(0xFFD84A);
    public static readonly Color Jester = Color.Hex(0x6A2BD9);
    public static readonly Color Pong = Color.Hex(0x232B63);
    public static readonly Color Vision = Color.Hex(0x168C8C);
    public static readonly Color Moss = Color.Hex(0x5FAE3A);

    /// <summary>The five spark colours of a particle burst.</summary>
    public static readonly Color[] Sparks =
    {
        Color.Hex(0x3DE8FF), Color.Hex(0xFF4FD8), Color.Hex(0xFFE14D), Color.Hex(0x7DFF5A), Color.Hex(0xFF8A2B),
    };
}
