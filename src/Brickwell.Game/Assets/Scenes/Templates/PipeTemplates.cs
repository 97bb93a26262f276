using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The pipe pieces by the pipe builder's field names ("pipe_05", "pipe_52", the mouths "pipe_10" to
/// "pipe_40"), and the magnetar. Plain pieces carry the tag "tube", mouths "pipe"; the magnetar carries
/// "tube" too, so it leaves the field with the pipes.
/// </summary>
public static class PipeTemplates
{
    public const int PipeOrder = 6;
    public const int LightOrder = 7;
    /// <summary>A ball touching this much of a mouth is taken in.</summary>
    public const float MouthRadius = 0.3f;

    private static readonly Dictionary<string, Template> byName = new();

    public static Template Named(string name)
    {
        lock (byName)
        {
            if (!byName.TryGetValue(name, out var template)) byName[name] = template = Make(name);
            return template;
        }
    }

    private static Template Make(string name)
    {
        int code = int.Parse(name["pipe_".Length..]);
        // A mouth's template stands for its whole decade of codes: 40 lays 41 to 49.
        return code % 10 == 0 && code is >= 10 and <= 40 ? new Template(name, () => Mouth(code + 1, name)) : new Template(name, () => Plain(code, name));
    }

    private static GameObject Plain(int code, string name)
    {
        var piece = new GameObject(name, "tube");
        Dress(piece, code);
        return piece;
    }

    private static GameObject Mouth(int code, string name)
    {
        var mouth = new GameObject(name, "pipe");
        int orientation = PipeCodes.Orientation(code);
        Vector2 outward = orientation switch
        {
            PipeCodes.Up => Vector2.UnitY,
            PipeCodes.Down => -Vector2.UnitY,
            PipeCodes.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        Vector2 centre = outward * (PipeArt.RimAt / 2f);
        mouth.Add(TriggerArea.Circle(MouthRadius, centre.X, centre.Y));
        Dress(mouth, code);
        var rim = mouth.AddChild("rim", Vector2.Zero);
        var rimSprite = rim.Add(new SpriteRenderer(PipeArt.Rim(orientation), LightOrder));
        mouth.Add(new TubeController { Rim = rimSprite });
        return mouth;
    }

    /// <summary>The piece's picture and its lit core, hidden until a barrier switches the pipe lights on.</summary>
    private static void Dress(GameObject piece, int code)
    {
        piece.Add(new SpriteRenderer(PipeArt.Piece(code), PipeOrder));
        var light = piece.AddChild("light", Vector2.Zero);
        light.Add(new SpriteRenderer(PipeArt.Light(code), LightOrder));
        light.SetActive(false);
        piece.Add(new PipeLightController { lightedPipe = light });
    }

    public static readonly Template Magnetar = new("magnetar", () =>
    {
        var magnetar = new GameObject("magnetar", "tube");
        magnetar.Add(new SpriteRenderer(MagnetarArt.Core, 4));
        magnetar.Add(new MagnetarController());
        var reach = magnetar.AddChild("reach", Vector2.Zero);
        reach.Add(new SpriteRenderer(MagnetarArt.Reach, 0));
        var ring = magnetar.AddChild("ring", Vector2.Zero);
        ring.Add(new SpriteRenderer(MagnetarArt.Ring, 4));
        ring.Add(new MagnetarRingControl());
        return magnetar;
    });
}
