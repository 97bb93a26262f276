using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The game's icon, made of its own pictures: a corner of the wall with a brick knocked out, the ball on
/// its way back and the paddle under it, on a tile of night sky with the panels' neon rim. One unit wide,
/// so it rasterises to any icon size at that many pixels per unit.
/// </summary>
public static class IconArt
{
    /// <summary>The tile as laid out in field units, where the bricks, ball and paddle have their own sizes.</summary>
    private const float Tile = 3.2f;

    private static readonly int[,] wall =
    {
        { 1, 2, 3, 4 },
        { 5, 6, 0, 7 },
        { 8, 9, 1, 2 },
    };

    public static readonly Sprite Icon = new("icon", 1f, 1f, [.. SpriteLayer.Placed(Design(), Vector2.Zero, 1f / Tile, 1f / Tile)])
    { PixelsPerUnit = 64 };

    private static Sprite Design()
    {
        Shape tile = Shape.Rect(Tile - 0.16f, Tile - 0.16f, 0.56f);
        var layers = new List<SpriteLayer>
        {
            SpriteLayer.Fill(tile, Paint.Vertical(Tile, Palette.NightTop, Palette.Night)),
            SpriteLayer.Fill(Shape.Ellipse(Tile * 0.6f, 0.9f, 0f, Tile / 2f), Color.White.WithAlpha(0.06f), tile),
        };
        for (int row = 0; row < wall.GetLength(0); row++)
            for (int col = 0; col < wall.GetLength(1); col++)
            {
                if (wall[row, col] == 0) continue;
                var at = new Vector2((col - 1.5f) * FieldLayout.ColumnStep, 1.0f - row * FieldLayout.RowStep);
                layers.AddRange(SpriteLayer.Placed(BrickArt.Brick(wall[row, col]), at));
            }
        layers.AddRange(SpriteLayer.Placed(PlayerArt.Ball, new Vector2(0.42f, -0.42f), 1.5f, 1.5f));
        layers.AddRange(SpriteLayer.Placed(PlayerArt.Paddle, new Vector2(0.05f, -1.06f), PlayerTemplates.PaddleNormalScale, 1.25f));
        layers.Add(SpriteLayer.Stroke(tile, 0.09f, Paint.Linear(new Vector2(-Tile / 2f, Tile / 2f), new Vector2(Tile / 2f, -Tile / 2f), Palette.Neon, Palette.NeonPink)));
        return new Sprite("icon_design", Tile, Tile, [.. layers]);
    }
}
