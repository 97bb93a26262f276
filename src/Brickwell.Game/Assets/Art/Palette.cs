using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The game's colours, so every picture draws from one arcade palette.</summary>
public static class Palette
{
    public static readonly Color Night = Color.Hex(0x0B1020);
    public static readonly Color Frame = Color.Hex(0x3A4A6B);
    public static readonly Color Text = Color.Hex(0xFFE9A8);

    /// <summary>The nine plain brick colours, codes 1 to 9.</summary>
    public static readonly Color[] Bricks =
    {
        Color.Hex(0xE84A5F), Color.Hex(0xFF8C42), Color.Hex(0xFFD166), Color.Hex(0x8BD450), Color.Hex(0x2EC4B6),
        Color.Hex(0x3A86FF), Color.Hex(0x8E6CFF), Color.Hex(0xFF5DA2), Color.Hex(0xC7D2E0),
    };
}
