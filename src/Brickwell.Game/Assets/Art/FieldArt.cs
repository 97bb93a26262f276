using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The playfield: background picture, the frame of walls, the band the paddle moves in.</summary>
public static class FieldArt
{
    public static readonly Sprite Background = new("background", FieldMapping.Width, FieldMapping.Height,
        SpriteLayer.Fill(Shape.Rect(FieldMapping.Width, FieldMapping.Height), Paint.Vertical(FieldMapping.Height, Color.Hex(0x141B33), Palette.Night)))
    { PixelsPerUnit = 32 };

    public const float PanelWidth = 6.4f;
    public const float PanelHeight = 3.2f;
    public const float ButtonWidth = 3.6f;
    public const float ButtonHeight = 0.7f;

    public static readonly Sprite Panel = new("panel", PanelWidth, PanelHeight,
        SpriteLayer.Fill(Shape.Rect(PanelWidth, PanelHeight, 0.25f), Color.Hex(0x1B2545, 0.94f)),
        SpriteLayer.Stroke(Shape.Rect(PanelWidth - 0.06f, PanelHeight - 0.06f, 0.22f), 0.05f, Palette.Frame));

    public static readonly Sprite Button = new("button", ButtonWidth, ButtonHeight,
        SpriteLayer.Fill(Shape.Rect(ButtonWidth, ButtonHeight, 0.3f), Paint.Vertical(ButtonHeight, Color.Hex(0x3A86FF), Color.Hex(0x2453A8))));

    public static Sprite Wall(float width, float height) => new($"wall_{width:0.00}x{height:0.00}", width, height,
        SpriteLayer.Fill(Shape.Rect(width, height), Palette.Frame));
}
