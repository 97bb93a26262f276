/*
 * Supplies the outline marks of the editor and keeps each finished sprite by its id, so repeated
 * reads return the same object. Frames pass through Frame, which adds the size to the id, and then
 * Cached, which builds on the first request only; the eraser goes to Cached directly.
 */
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The editor's marks over the wall: an empty cell's faint frame, the cursor, a finding's ring and the chosen swatch's frame.</summary>
public static class EditorArt
{
    private static readonly Dictionary<string, Sprite> made = new();

    /// <summary>
    /// The id alone decides what comes back: on a second call make is not run, so whatever changes
    /// the picture must be in the id. Building inside the lock keeps two threads from making the
    /// same sprite twice.
    /// </summary>
    private static Sprite Cached(string id, Func<Sprite> make)
    {
        lock (made)
        {
            if (!made.TryGetValue(id, out var s)) made[id] = s = make();
            return s;
        }
    }

    /// <summary>
    /// Line and colour are not in the id, so one id prefix must keep to one pair of them. The
    /// picture is larger than the rectangle by one line width, half on each side: a width of 1.00
    /// with a 0.06 line gives 1.06.
    /// </summary>
    private static Sprite Frame(string id, float width, float height, float line, Color color) =>
        Cached($"{id}_{width:0.00}x{height:0.00}", () => new Sprite($"{id}_{width:0.00}x{height:0.00}", width + line, height + line,
            new[] { SpriteLayer.Stroke(Shape.Rect(width, height, Math.Min(width, height) * 0.12f), line, color) }) { PixelsPerUnit = 64 });

    public static Sprite EmptyCell => Frame("editor_cell", FieldLayout.ColumnStep - 0.06f, FieldLayout.RowStep - 0.06f, 0.02f, Color.White.WithAlpha(0.14f));

    public static Sprite EmptyPipeCell => Frame("editor_pipe_cell", FieldLayout.PipeStep - 0.08f, FieldLayout.PipeStep - 0.08f, 0.02f, Palette.Neon.WithAlpha(0.22f));

    public static Sprite Cursor(float width, float height) => Frame("editor_cursor", width, height, 0.06f, Palette.Neon);

    public static Sprite Finding(float width, float height) => Frame("editor_finding", width, height, 0.05f, Color.Hex(0xFF4B5C));

    public static Sprite Chosen(float width, float height) => Frame("editor_chosen", width, height, 0.05f, Palette.NeonPink);

    /// <summary>The eraser's swatch: a crossed empty cell.</summary>
    public static Sprite Eraser => Cached("editor_eraser", () => new Sprite("editor_eraser", BrickArt.Width, BrickArt.Height, new[]
    {
        SpriteLayer.Stroke(Shape.Rect(BrickArt.Width - 0.06f, BrickArt.Height - 0.06f, 0.05f), 0.03f, Color.White.WithAlpha(0.6f)),
        SpriteLayer.Fill(Shape.Rect(0.34f, 0.05f, 0.02f), Color.Hex(0xFF4B5C)),
    }) { PixelsPerUnit = 64 });
}
