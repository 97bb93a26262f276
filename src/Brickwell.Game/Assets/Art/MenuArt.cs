/*
 * Draws menu cards and buttons for any requested size and keeps each finished sprite for reuse.
 * Card and Button turn their arguments into an id and hand it to Cached with a function that
 * builds the layers; that function runs only when the id is new. Callers asking for the same id
 * share one Sprite instance.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The look's name is part of the button's id, so each look is cached separately.
/// </summary>
public enum ButtonLookState { Normal, Focused, Pressed }

/// <summary>The menus' pictures: glass cards of any size and neon pill buttons in their three looks.</summary>
public static class MenuArt
{
    /// <summary>
    /// Entries are not removed, so every new size or look adds a sprite that stays.
    /// </summary>
    private static readonly Dictionary<string, Sprite> cache = new();

    private static Sprite Cached(string id, Func<string, Sprite> make)
    {
        // The lock also covers the building, so two threads cannot make the same sprite twice. If
        // make throws, nothing is stored and the next call tries again.
        lock (cache)
        {
            // Ids carry sizes to two decimals, so widths 4.001 and 4.004 share one entry, built
            // from whichever came first.
            if (!cache.TryGetValue(id, out var s)) cache[id] = s = make(id);
            return s;
        }
    }

    /// <summary>A dark glass card with a neon rim; <paramref name="ruleY"/> draws a rule under a title at that height.</summary>
    public static Sprite Card(float width, float height, float? ruleY = null) =>
        Cached($"card_{width:0.00}x{height:0.00}_{ruleY:0.00}", id =>
        {
            // The card is inset by 0.07 on each side, which is the room its glow needs inside the
            // sprite.
            var card = Shape.Rect(width - 0.14f, height - 0.14f, 0.26f);
            var layers = new List<SpriteLayer>
            {
                SpriteLayer.Glow(card, 0.07f, Palette.Neon.WithAlpha(0.35f)),
                SpriteLayer.Fill(card, Paint.Vertical(height, Color.Hex(0x1E2A5C, 0.97f), Color.Hex(0x0B1030, 0.97f))),
                SpriteLayer.Fill(BoundedShape.Around(Shape.Ellipse(width * 0.55f, 0.9f, 0, height / 2f), new Vector2(0, height / 2f), width * 0.55f, 0.9f), Color.White.WithAlpha(0.05f), card),
            };
            // Only null means no rule; a height of 0 draws one through the middle.
            if (ruleY is { } y)
                layers.Add(SpriteLayer.Fill(BoundedShape.Around(Shape.Rect(width - 1.2f, 0.03f, 0.015f, 0, y), new Vector2(0, y), width / 2f, 0.02f),
                    Paint.Linear(new Vector2(-width / 2f, 0), new Vector2(width / 2f, 0), Palette.Neon.WithAlpha(0.8f), Palette.NeonPink.WithAlpha(0.8f))));
            // The rim comes last so that it covers the edges of the fill and shine.
            layers.Add(SpriteLayer.Stroke(card, 0.04f, Paint.Linear(new Vector2(-width / 2f, height / 2f), new Vector2(width / 2f, -height / 2f), Palette.Neon, Palette.NeonPink)));
            return new Sprite(id, width, height, [.. layers]) { PixelsPerUnit = 48 };
        });

    /// <summary>A glossy neon pill: lit and ringed when selected, darker and flatter while held down.</summary>
    public static Sprite Button(float width, float height, ButtonLookState look) =>
        Cached($"button_{width:0.00}x{height:0.00}_{look}", id =>
        {
            // The radius is capped at half the pill's own height: a height of 0.5 gives 0.23 and
            // fully round ends, while from 0.7 up it stays at 0.33.
            var pill = Shape.Rect(width - 0.04f, height - 0.04f, MathF.Min(0.33f, height / 2f - 0.02f));
            var outer = Shape.Rect(width, height, MathF.Min(0.35f, height / 2f));
            (Color top, Color mid, Color bottom) = look switch
            {
                ButtonLookState.Focused => (Color.Hex(0x9BE7FF), Color.Hex(0x47A0FF), Color.Hex(0x3C47D6)),
                ButtonLookState.Pressed => (Color.Hex(0x214A9E), Color.Hex(0x1C3C8A), Color.Hex(0x182A6E)),
                _ => (Color.Hex(0x5FB8FF), Color.Hex(0x2F6BEA), Color.Hex(0x2A2F9E)),
            };
            float shine = look == ButtonLookState.Pressed ? 0.1f : 0.32f;
            var layers = new List<SpriteLayer>();
            if (look == ButtonLookState.Focused) layers.Add(SpriteLayer.Glow(outer, 0.12f, Palette.Neon.WithAlpha(0.9f)));
            layers.Add(SpriteLayer.Fill(outer, Palette.Outline.WithAlpha(0.9f)));
            layers.Add(SpriteLayer.Fill(pill, GradientPaint.Vertical(height, (0f, top), (0.5f, mid), (1f, bottom))));
            // The shine covers y from 0 to 0.4 of the height, and the clip rounds it off to the
            // pill.
            layers.Add(SpriteLayer.Fill(Shape.Rect(width - 0.3f, height * 0.4f, 0.12f, 0, height * 0.2f),
                Paint.Vertical(height * 0.4f, Color.White.WithAlpha(shine), Color.White.WithAlpha(0.04f)), pill));
            layers.Add(SpriteLayer.Stroke(pill, look == ButtonLookState.Focused ? 0.06f : 0.025f,
                look == ButtonLookState.Focused ? Paint.Vertical(height, Color.White, Palette.Neon) : Paint.Vertical(height, Color.Hex(0xBFF4FF), Palette.Neon.WithAlpha(0.6f))));
            // The extra 0.3 leaves 0.15 on each side for the focus glow of 0.12. All looks get it,
            // so the sprite keeps its size when the look changes.
            return new Sprite(id, width + 0.3f, height + 0.3f, [.. layers]) { PixelsPerUnit = 64 };
        });
}
