/*
 * Run collects the sprites of Catalogue, rasterises each at its own resolution with a timer around
 * it, and prints the costs. It then composes a sheet with the FieldPatch picture on the left and
 * the rasterised sprites, placed by Pack, on the right, and writes it as a PNG. FieldPatch
 * rasterises its own copies at screen scale, so its work is not in the printed times. FrameWalls
 * serves both the catalogue and the patch.
 */
using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// Rasterises every sprite of the game as the desktop does (once each, at its own resolution), prints
/// what that costs, and writes one sheet: a patch of playfield at the screen's scale with every kind
/// laid on the wall grid, and beside it each sprite at its texture size.
/// </summary>
public static class ArtCommand
{
    /// <summary>Screen pixels per world unit on the 540-pixel-wide logical screen.</summary>
    private const float ScreenScale = 540f / FieldMapping.Width;
    private const int Gap = 10;
    private const int SheetColumnWidth = 1000;
    private static readonly Color sheetColor = Color.Hex(0x05070F);

    public static int Run(string[] args)
    {
        if (args.Length is 0 or > 2)
        {
            Console.Error.WriteLine("usage: art <sheet.png> [--costs]   (--costs lists every sprite's cost)");
            return 2;
        }
        // One sprite per Id, the first one met, since the catalogue repeats some. The list is made
        // here once because both timing passes walk it, and images keeps its order.
        var sprites = Catalogue().DistinctBy(s => s.Id).ToList();
        var images = new List<RgbaImage>();
        var cost = new List<(Sprite sprite, double ms)>();
        var total = Stopwatch.StartNew();
        foreach (var sprite in sprites)
        {
            var one = Stopwatch.StartNew();
            images.Add(SpriteRasterizer.Rasterize(sprite));
            cost.Add((sprite, one.Elapsed.TotalMilliseconds));
        }
        total.Stop();
        // A second pass over fresh descriptions shows how much of the first was the runtime warming up.
        var warm = Stopwatch.StartNew();
        // PixelsPerUnit is not a constructor argument, so it is carried over by hand; without it
        // this pass could render another pixel count and the two times would not compare.
        foreach (var sprite in sprites) SpriteRasterizer.Rasterize(new Sprite(sprite.Id, sprite.Width, sprite.Height, [.. sprite.Layers]) { PixelsPerUnit = sprite.PixelsPerUnit });
        warm.Stop();
        // Widening to long before multiplying keeps the sum from overflowing int. At 4 bytes a
        // pixel, 1,048,576 pixels print as 4096 KiB.
        long pixels = images.Sum(i => (long)i.Width * i.Height);
        Console.WriteLine($"{sprites.Count} sprites rasterised in {total.Elapsed.TotalMilliseconds:0} ms (again, warm: {warm.Elapsed.TotalMilliseconds:0} ms), {pixels:N0} pixels ({pixels * 4 / 1024} KiB of texture)");
        // A second argument lengthens the list from the 8 costliest sprites to at most 200.
        foreach (var (sprite, ms) in cost.OrderByDescending(c => c.ms).Take(args.Length > 1 ? 200 : 8))
            Console.WriteLine($"  {ms,7:0.0} ms  {sprite.Id} ({sprite.Width:0.##} x {sprite.Height:0.##} at {sprite.PixelsPerUnit} px/unit)");

        var field = FieldPatch();
        var placed = Pack(images, SheetColumnWidth, out int packedHeight);
        // Three gaps across: left margin, between patch and column, right margin. The patch comes
        // out 540 wide, so the sheet is 540 + 30 + 1000 = 1570 and the column starts at 560.
        var sheet = new Canvas(field.Width + Gap * 3 + SheetColumnWidth, Math.Max(field.Height, packedHeight) + Gap * 2, sheetColor);
        sheet.Draw(field.image, Gap, Gap);
        int left = field.Width + Gap * 2;
        // Pack returns positions in the order of its input, so index i names the same sprite in
        // both lists.
        for (int i = 0; i < images.Count; i++) sheet.Draw(images[i], left + placed[i].X, Gap + placed[i].Y);
        PngWriter.Write(args[0], sheet.Width, sheet.Height, sheet.ToRgba());
        Console.WriteLine($"wrote {args[0]} ({sheet.Width} x {sheet.Height})");
        return 0;
    }

    /// <summary>Every picture the game draws, parameterised ones for each value they take (a picture may come twice).</summary>
    public static IEnumerable<Sprite> Catalogue()
    {
        // Range takes a start and a count, so Range(40, 11) is 40 to 50. Codes 31 to 34 are left
        // out because Valve and Overlay draw them below.
        int[] codes = [.. Enumerable.Range(1, 19), 30, .. Enumerable.Range(40, 11), 60, 61, 62, 63];
        foreach (int code in codes)
        {
            yield return BrickArt.Brick(code);
            // Stages run from 1 to Hits - 1: a brick of three hits adds stages 1 and 2, a brick of
            // one hit adds none.
            for (int stage = 1; stage < BrickTemplates.Hits(code); stage++) yield return BrickArt.HardStage(code, stage);
        }
        for (int code = 31; code <= 34; code++) yield return BrickArt.Valve(code);
        for (int code = 31; code <= 34; code++) yield return BrickArt.Overlay(code);
        for (int n = 1; n <= 4; n++) yield return BrickArt.Crack(n);
        for (int kind = 1; kind <= 3; kind++)
        {
            for (int stage = 0; stage < GuardianTemplates.Of(kind).Stages; stage++) yield return BrickArt.Guardian(kind, stage);
            yield return BrickArt.GuardianEye(kind);
        }
        for (int k = 1; k <= 5; k++) yield return EffectArt.Particle(k);
        for (int n = 1; n <= PowerArt.Capsules.Length; n++) yield return PowerArt.Capsule(n);
        foreach (int n in EffectIndicatorsController.Shown) yield return PowerArt.Badge(n);
        yield return PowerArt.Barrier(2f * FieldLayout.WallInnerX);
        foreach (var wall in FrameWalls()) yield return wall.sprite;
        // The cast gives the collection expression a type, which foreach needs.
        foreach (int code in (int[])[.. Enumerable.Range(1, 8), 50, 51, 52, 53, 11, 21, 31, 41])
        {
            yield return PipeArt.Piece(code);
            yield return PipeArt.Light(code);
        }
        for (int orientation = 1; orientation <= 4; orientation++) yield return PipeArt.Rim(orientation);
        // Every fixed sprite of the art classes, including the ones other parts add later.
        var artClasses = typeof(BrickArt).Assembly.GetExportedTypes().Where(t => t.Namespace == "Brickwell.Game" && t.Name.EndsWith("Art", StringComparison.Ordinal));
        // Sorted by name because reflection promises no order, and the order decides both the
        // layout of the sheet and which duplicate is kept.
        foreach (var type in artClasses.OrderBy(t => t.Name))
        {
            // Finds only public static members declared as Sprite itself; pictures made by methods
            // with parameters must be listed by hand above. OfType drops null values.
            foreach (var sprite in type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(Sprite)).Select(f => f.GetValue(null)).OfType<Sprite>())
                yield return sprite;
            foreach (var sprite in type.GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType == typeof(Sprite)).Select(p => p.GetValue(null)).OfType<Sprite>())
                yield return sprite;
        }
    }

    /// <summary>The three drawn bars of the frame, where the game screen puts them.</summary>
    private static IEnumerable<(Sprite sprite, Vector2 at)> FrameWalls()
    {
        const float Thick = 1f;
        float sideH = FieldLayout.WallTopY + FieldLayout.HalfHeight;
        float sideY = (FieldLayout.WallTopY - FieldLayout.HalfHeight) / 2f;
        // Positions are centres, so each bar is moved out by half its thickness to bring its inner
        // face onto the wall line.
        float sideX = FieldLayout.WallInnerX + Thick / 2f;
        yield return (FieldArt.Wall(Thick, sideH), new Vector2(-sideX, sideY));
        yield return (FieldArt.Wall(Thick, sideH), new Vector2(sideX, sideY));
        yield return (FieldArt.Wall(FieldMapping.Width, Thick), new Vector2(0f, FieldLayout.WallTopY + Thick / 2f));
    }

    /// <summary>
    /// At is the centre in world units, and a higher Order is drawn later, on top. A negative scale
    /// mirrors the sprite on that axis while its magnitude sets the size.
    /// </summary>
    private readonly record struct Item(Sprite Sprite, Vector2 At, int Order, float ScaleX = 1f, float ScaleY = 1f);

    /// <summary>The top of the playfield with every kind of brick on the wall grid, as a player sees it.</summary>
    private static (RgbaImage image, int Width, int Height) FieldPatch()
    {
        var items = new List<Item> { new(FieldArt.Background, Vector2.Zero, -10) };
        items.AddRange(FrameWalls().Select(w => new Item(w.sprite, w.at, 0)));
        Vector2 Cell(int c, int r) => FieldLayout.Cell(c, r);
        void Row(int r, params Sprite[] sprites)
        {
            // The index in the list is the column, so the eleven sprites each call passes fill
            // columns 0 to 10.
            for (int c = 0; c < sprites.Length; c++) items.Add(new Item(sprites[c], Cell(c, r), 1));
        }
        Row(0, [.. Enumerable.Range(1, 9).Select(BrickArt.Brick), BrickArt.Brick(16), BrickArt.Brick(62)]);
        Row(1, [.. Enumerable.Range(0, 2).Select(s => BrickArt.HardStage(10, s)), .. Enumerable.Range(0, 3).Select(s => BrickArt.HardStage(11, s)),
            .. Enumerable.Range(0, 4).Select(s => BrickArt.HardStage(12, s)), BrickArt.Brick(17), BrickArt.Brick(18)]);
        Row(2, [.. Enumerable.Range(0, 5).Select(s => BrickArt.HardStage(19, s)), BrickArt.HardStage(14, 0), BrickArt.HardStage(14, 1),
            BrickArt.Brick(13), BrickArt.Brick(63), BrickArt.Brick(50), BrickArt.Brick(60)]);
        Row(3, BrickArt.Brick(15), BrickArt.Brick(15), BrickArt.Brick(15), BrickArt.Brick(15), BrickArt.Brick(61), BrickArt.Brick(47),
            BrickArt.Brick(30), BrickArt.Brick(30), BrickArt.Brick(30), BrickArt.Brick(30), BrickArt.Brick(46));
        // Laid over the first four bricks of row 3: crack 1 as drawn, 2 mirrored in x, 3 in y, 4
        // in both.
        for (int n = 1; n <= 4; n++) items.Add(new Item(BrickArt.Crack(n), Cell(n - 1, 3), 2, n % 2 == 0 ? -1 : 1, n > 2 ? -1 : 1));
        // These land on the Brick(30) cells in columns 6 to 9 of row 3; moving those bricks means
        // moving this offset.
        for (int k = 0; k < 4; k++) items.Add(new Item(BrickArt.Overlay(31 + k), Cell(6 + k, 3), 2, k == 1 ? -1 : 1, k == 2 ? -1 : 1));
        Row(4, [.. new[] { 40, 41, 42, 43, 44, 45, 48, 49 }.Select(BrickArt.Brick), BrickArt.Brick(46), BrickArt.Brick(47), BrickArt.Brick(30)]);
        Row(5, [.. Enumerable.Range(31, 4).Select(BrickArt.Valve), .. Enumerable.Range(1, 7).Select(BrickArt.Brick)]);
        for (int kind = 1; kind <= 3; kind++)
            for (int stage = 0; stage < GuardianTemplates.Of(kind).Stages; stage++)
            {
                // Each kind gets three columns, starting at 1, 4 and 7, and successive stages
                // alternate between rows 6 and 7.
                var at = Cell(kind * 3 + stage - 2, 7 - (stage + kind) % 2);
                items.Add(new Item(BrickArt.Guardian(kind, stage), at, 3));
                items.Add(new Item(BrickArt.GuardianEye(kind), at + BrickArt.GuardianEyeAt(kind), 4));
            }
        Row(9, [.. Enumerable.Range(0, 11).Select(c => BrickArt.Brick(c % 9 + 1))]);
        for (int c = 1; c < 10; c++) items.Add(new Item(BrickArt.Brick(30), Cell(c, 10), 1));
        items.Add(new Item(EffectArt.Explosion, Cell(8, 12), 9, 1.3f, 1.3f));
        for (int k = 1; k <= 5; k++) items.Add(new Item(EffectArt.Particle(k), Cell(2, 12) + new Vector2(k * 0.22f - 0.6f, (k % 2) * 0.25f), 10));
        for (int k = 0; k < 5; k++) items.Add(new Item(EffectArt.CrystalFragment, Cell(5, 12) + new Vector2(k * 0.2f - 0.4f, (k % 3) * 0.15f), 10, 0.8f + k * 0.1f, 0.8f + k * 0.1f));
        // The light shares the paddle's position and scale and sits one order beneath it, so
        // change the two lines together.
        items.Add(new Item(PlayerArt.PaddleLight, new Vector2(0.4f, -4.42f), 4, 0.69f, 1f));
        items.Add(new Item(PlayerArt.Paddle, new Vector2(0.4f, -4.42f), 5, 0.69f, 1f));
        items.Add(new Item(PlayerArt.Ball, new Vector2(0.3f, -4.15f), 8));
        items.Add(new Item(PlayerArt.Ball, new Vector2(-1.6f, -2.6f), 8));
        for (int i = 0; i < 2; i++) items.Add(new Item(PlayerArt.SpareBall, new Vector2(-3.45f + i * 0.3f, FieldLayout.SpareBallsY), 10));

        // The patch is cut off at y = -5, just below the paddle.
        const float Top = FieldMapping.Height / 2f, Bottom = -5f;
        int width = (int)MathF.Round(FieldMapping.Width * ScreenScale), height = (int)MathF.Round((Top - Bottom) * ScreenScale);
        var canvas = new Canvas(width, height, sheetColor);
        // OrderBy is stable, so items of equal order are drawn in the order they were added.
        foreach (var item in items.OrderBy(i => i.Order))
        {
            var s = item.Sprite;
            // Only magnitudes go into rasterising; the signs reach canvas.Draw as flips.
            float sx = MathF.Abs(item.ScaleX), sy = MathF.Abs(item.ScaleY);
            // Rasterised at the size it shows on screen, as the desktop's scaled texture would be sampled.
            var image = SpriteRasterizer.Rasterize(new Sprite(s.Id, s.Width * sx, s.Height * sy, [.. SpriteLayer.Placed(s, Vector2.Zero, sx, sy)])
            { PixelsPerUnit = (int)MathF.Round(ScreenScale) });
            // Turns a centre in world units into a top-left pixel. World y grows upwards and pixel
            // rows downwards, hence the subtraction from Top: a sprite 1 high centred at Top - 0.5
            // starts at row 0.
            float x = (item.At.X - s.Width * sx / 2f + FieldMapping.Width / 2f) * ScreenScale;
            float y = (Top - item.At.Y - s.Height * sy / 2f) * ScreenScale;
            canvas.Draw(image, (int)MathF.Round(x), (int)MathF.Round(y), item.ScaleX < 0, item.ScaleY < 0);
        }
        return (new RgbaImage(width, height, canvas.ToRgba()), width, height);
    }

    /// <summary>Shelf packing, in the given order, into rows of a width.</summary>
    private static List<(int X, int Y)> Pack(List<RgbaImage> images, int width, out int height)
    {
        var at = new List<(int, int)>();
        int x = 0, y = 0, rowHeight = 0;
        foreach (var image in images)
        {
            // The x > 0 test lets an image wider than the row stand at its start instead of
            // leaving an empty row first. With width 1000, images 600 and 390 wide share a row
            // (610 + 390 is not over 1000) and the next one wraps.
            if (x > 0 && x + image.Width > width)
            {
                x = 0;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            at.Add((x, y));
            x += image.Width + Gap;
            rowHeight = Math.Max(rowHeight, image.Height);
        }
        // The last row has no gap after it, and an empty list gives height 0.
        height = y + rowHeight;
        return at;
    }
}
