using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A linear gradient through several colour stops (0 at from, 1 at to), for metal and chrome.</summary>
internal sealed class GradientPaint : Paint
{
    private readonly Vector2 from, dir;
    private readonly float[] at;
    private readonly Color[] colors;

    public GradientPaint(Vector2 from, Vector2 to, params (float at, Color color)[] stops)
    {
        this.from = from;
        Vector2 d = to - from;
        dir = d / Vector2.Dot(d, d);
        at = stops.Select(s => s.at).ToArray();
        colors = stops.Select(s => s.color).ToArray();
    }

    /// <summary>Top to bottom over a height centred on the origin.</summary>
    public static GradientPaint Vertical(float height, params (float at, Color color)[] stops) =>
        new(new Vector2(0, height / 2f), new Vector2(0, -height / 2f), stops);

    public override Color At(Vector2 p)
    {
        float t = Vector2.Dot(p - from, dir);
        if (t <= at[0]) return colors[0];
        for (int i = 1; i < at.Length; i++)
            if (t <= at[i]) return Color.Lerp(colors[i - 1], colors[i], (t - at[i - 1]) / (at[i] - at[i - 1]));
        return colors[^1];
    }
}
