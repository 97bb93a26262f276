using System.Numerics;

namespace Brickwell.Engine;

/// <summary>
/// A picture described in world units: its size and a stack of painted layers, bottom first.
/// The renderer rasterises each description once into a texture; nothing here touches a window.
/// </summary>
public sealed class Sprite
{
    public Sprite(string id, float width, float height, params SpriteLayer[] layers)
    {
        Id = id;
        Width = width;
        Height = height;
        Layers = layers;
    }

    /// <summary>Unique key of the texture made from this description.</summary>
    public string Id { get; }
    public float Width { get; }
    public float Height { get; }
    public IReadOnlyList<SpriteLayer> Layers { get; }
    /// <summary>Texture resolution; the renderer scales the texture to the sprite's world size.</summary>
    public int PixelsPerUnit { get; init; } = 128;

    public Vector2 Size => new(Width, Height);
    public override string ToString() => Id;
}
