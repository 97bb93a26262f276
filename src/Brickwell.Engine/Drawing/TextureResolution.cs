namespace Brickwell.Engine;

/// <summary>
/// The resolution a window's sprite textures are made at: the field's pixels per world unit, rounded up,
/// so each texture is about the size it is drawn and needs no mipmaps. When the window changes size the
/// new resolution is taken once the size has held for a moment, so a window being dragged larger is not
/// re-rasterised every frame (the old textures are drawn scaled meanwhile).
/// </summary>
public sealed class TextureResolution
{
    /// <summary>Frames a new size must hold before the textures are remade for it.</summary>
    public const int SettleFrames = 15;

    private int candidate;
    private int held;

    /// <summary>Pixels per world unit of the textures; 0 until the first frame.</summary>
    public int PixelsPerUnit { get; private set; }

    /// <summary>The resolution for a field drawn at this scale.</summary>
    // A hair of slack so a scale that is a whole number in exact arithmetic does not round up past it.
    public static int For(float fieldPixelsPerUnit) => Math.Max(1, (int)MathF.Ceiling(fieldPixelsPerUnit - 1e-3f));

    /// <summary>Takes this frame's scale; true when the textures made so far are to be dropped and made anew at <see cref="PixelsPerUnit"/>.</summary>
    public bool Update(float fieldPixelsPerUnit)
    {
        int wanted = For(fieldPixelsPerUnit);
        if (PixelsPerUnit == 0)
        {
            PixelsPerUnit = wanted;
            return true;
        }
        if (wanted == PixelsPerUnit)
        {
            held = 0;
            return false;
        }
        if (wanted != candidate)
        {
            candidate = wanted;
            held = 0;
        }
        if (++held < SettleFrames) return false;
        PixelsPerUnit = wanted;
        held = 0;
        return true;
    }
}
