namespace Brickwell.Engine;

/// <summary>
/// Where a frame differs from the last one drawn, as a few rectangles of the field's picture: the changed
/// pictures' old and new places are marked on a grid of tiles, the marked tiles gathered into rectangles,
/// and those merged, each time the pair that adds the least area, until at most <see cref="MaxAreas"/>
/// remain, and each shrinks to what the changed places hold of it; when they would cover most of the
/// field, the frame is drawn whole. Each area is drawn again
/// from the bottom picture up (so few areas mean few passes over the draw list) and shown.
/// </summary>
public sealed class FrameDamage
{
    public const int Tile = 8;
    public const int MaxAreas = 8;
    /// <summary>Areas together covering more of the field than this are drawn as one whole frame.</summary>
    private const float WholeShare = 0.6f;
    /// <summary>The rectangles from the tiles are first merged by coarser tiles until at most this many remain.</summary>
    private const int MaxGathered = 48;
    /// <summary>Pixels two areas may add by going as one rectangle however small they are.</summary>
    private const int SmallSpare = 1024;

    private readonly List<PixelRect> areas = new(), places = new();
    private readonly List<(int left, int right, int top)> open = new(), still = new();
    private bool[] tiles = [];
    private int columns, rows, width, height;
    // The tiles marked lie in these columns and rows (inclusive), so gathering looks at nothing else.
    private int firstColumn, lastColumn, firstRow, lastRow;
    private bool whole, any;

    /// <summary>The rectangles to draw again and show, inside the field; empty when nothing changed.</summary>
    public IReadOnlyList<PixelRect> Areas => areas;
    /// <summary>Whether the one area is the whole field.</summary>
    public bool Whole { get; private set; }

    /// <summary>Starts a frame of a field of this size, with nothing changed.</summary>
    public void Begin(int fieldWidth, int fieldHeight)
    {
        width = fieldWidth;
        height = fieldHeight;
        columns = (width + Tile - 1) / Tile;
        rows = (height + Tile - 1) / Tile;
        if (tiles.Length < columns * rows) tiles = new bool[columns * rows];
        else Array.Clear(tiles, 0, columns * rows);
        whole = any = Whole = false;
        (firstColumn, lastColumn, firstRow, lastRow) = (columns, -1, rows, -1);
        areas.Clear();
        places.Clear();
    }

    public void AddWhole() => whole = true;

    /// <summary>Marks a changed place; the part outside the field is left out.</summary>
    public void Add(PixelRect place)
    {
        var r = place.Within(width, height);
        if (r.IsEmpty || whole) return;
        any = true;
        places.Add(r);
        int c0 = r.X / Tile, r0 = r.Y / Tile, c1 = (r.Right - 1) / Tile, r1 = (r.Bottom - 1) / Tile;
        for (int row = r0; row <= r1; row++)
            Array.Fill(tiles, true, row * columns + c0, c1 - c0 + 1);
        (firstColumn, lastColumn) = (Math.Min(firstColumn, c0), Math.Max(lastColumn, c1));
        (firstRow, lastRow) = (Math.Min(firstRow, r0), Math.Max(lastRow, r1));
    }

    /// <summary>Turns the marks into <see cref="Areas"/>.</summary>
    public void Finish()
    {
        if (!whole && any)
        {
            for (int scale = 1; ; scale *= 2)
            {
                Gather(scale);
                if (areas.Count <= MaxGathered || scale * Tile >= Math.Max(width, height)) break;
            }
            MergeDown();
            Trim();
            long covered = 0;
            foreach (var a in areas) covered += a.Area;
            whole = covered > WholeShare * width * height;
        }
        if (whole)
        {
            areas.Clear();
            areas.Add(new PixelRect(0, 0, width, height));
            Whole = true;
        }
    }

    /// <summary>Rectangles of marked tiles, tiles taken <paramref name="scale"/> by <paramref name="scale"/>: runs along each row, a run carried down while the next row has the same.</summary>
    private void Gather(int scale)
    {
        areas.Clear();
        open.Clear();
        int size = Tile * scale, cols = lastColumn / scale + 1, rowCount = lastRow / scale + 1;
        for (int row = firstRow / scale; row <= rowCount; row++)
        {
            still.Clear();
            int c = firstColumn / scale;
            while (row < rowCount && c < cols)
            {
                if (!Marked(c, row, scale)) { c++; continue; }
                int start = c;
                while (c < cols && Marked(c, row, scale)) c++;
                int at = open.Count - 1;
                while (at >= 0 && (open[at].left != start || open[at].right != c)) at--;
                if (at >= 0)
                {
                    still.Add(open[at]);
                    open.RemoveAt(at);
                }
                else still.Add((start, c, row));
            }
            foreach (var (left, right, top) in open)
                areas.Add(new PixelRect(left * size, top * size, (right - left) * size, (row - top) * size).Within(width, height));
            open.Clear();
            open.AddRange(still);
        }
    }

    private bool Marked(int col, int row, int scale)
    {
        for (int r = row * scale; r < Math.Min(rows, (row + 1) * scale); r++)
            for (int c = col * scale; c < Math.Min(columns, (col + 1) * scale); c++)
                if (tiles[r * columns + c]) return true;
        return false;
    }

    /// <summary>Each area shrinks to what the changed places hold of it: the tiles' rounding is left out.</summary>
    private void Trim()
    {
        for (int i = 0; i < areas.Count; i++)
        {
            var held = default(PixelRect);
            foreach (var p in places)
                if (p.Intersects(areas[i])) held = held.Union(p.Within(areas[i]));
            areas[i] = held;
        }
    }

    private void MergeDown()
    {
        // Every area costs the software GL a pass of its own: two that a rectangle holds with little to spare go as one.
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int i = 0; i < areas.Count && !merged; i++)
                for (int j = i + 1; j < areas.Count && !merged; j++)
                {
                    var union = areas[i].Union(areas[j]);
                    long spare = union.Area - areas[i].Area - areas[j].Area;
                    if (spare > Math.Max(SmallSpare, (areas[i].Area + areas[j].Area) / 4)) continue;
                    areas[i] = union;
                    areas.RemoveAt(j);
                    merged = true;
                }
        }
        while (areas.Count > MaxAreas)
        {
            int bestI = 0, bestJ = 1;
            long bestWaste = long.MaxValue;
            for (int i = 0; i < areas.Count; i++)
                for (int j = i + 1; j < areas.Count; j++)
                {
                    long waste = areas[i].Union(areas[j]).Area - areas[i].Area - areas[j].Area;
                    if (waste < bestWaste) (bestWaste, bestI, bestJ) = (waste, i, j);
                }
            areas[bestI] = areas[bestI].Union(areas[bestJ]);
            areas.RemoveAt(bestJ);
        }
    }
}
