using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The field as a ball's centre sees it: the walls and every brick, valve and guardian area grown by the ball's
/// radius. Traces straight flights with mirror rebounds from walls and unbreakable areas until the ball
/// meets something breakable or falls to a floor line. Stone and steel send the ball back off the face
/// the ball's own brick rule picks.
/// </summary>
public sealed class ShotField
{
    public enum End { Floor, Counted, Breakable, Lost }

    /// <summary>Where and how a traced flight ended, and the direction it had there.</summary>
    public readonly record struct Path(End Ending, Vector2 Point, float Length, int Bounces, Vector2 Direction);

    private enum Kind { Counted, Breakable, Block, Solid, ValveN, ValveS, ValveE, ValveW }

    private readonly record struct Area(float MinX, float MaxX, float MinY, float MaxY, Kind Kind, Vector2 Centre, Neighbours Around);

    private const float Radius = PlayerArt.BallRadius;
    private const float SideX = FieldLayout.WallInnerX - Radius;
    private const float TopY = FieldLayout.WallTopY - Radius;

    private readonly List<Area> areas = new();
    private readonly float semiBrick;

    private ShotField(float semiBrick) => this.semiBrick = semiBrick;

    /// <summary>The field as it stands, for balls with the given side-hit threshold.</summary>
    public static ShotField Of(World world, float semiBrick)
    {
        var field = new ShotField(semiBrick);
        foreach (var brick in world.Tagged("brick"))
        {
            if (brick.Trigger == null) continue;
            var aux = brick.Require<BrickAux>();
            var kind = aux.unbreakable ? Kind.Block
                : CellCodes.IsCounted(GameDirector.matrix1[aux.crdX, aux.crdY]) ? Kind.Counted : Kind.Breakable;
            field.Add(brick, kind, kind == Kind.Block ? BrickNeighbours.Around(world, brick.Transform.Position.X, brick.Transform.Position.Y) : default);
        }
        // A guardian's cell counts until its last stage is beaten, so it is a target like a counted brick.
        foreach (var guardian in world.Tagged("guardian")) field.Add(guardian, Kind.Counted);
        field.Add(world, "valve N", Kind.ValveN);
        field.Add(world, "valve S", Kind.ValveS);
        field.Add(world, "valve E", Kind.ValveE);
        field.Add(world, "valve W", Kind.ValveW);
        return field;
    }

    private void Add(World world, string tag, Kind kind)
    {
        foreach (var valve in world.Tagged(tag)) Add(valve, kind);
    }

    private void Add(GameObject obj, Kind kind, Neighbours around = default)
    {
        var at = obj.Transform.Position;
        var half = (obj.Trigger ?? throw new InvalidOperationException($"{obj.Name} has no trigger area to aim at")).Size / 2f + new Vector2(Radius, Radius);
        areas.Add(new Area(at.X - half.X, at.X + half.X, at.Y - half.Y, at.Y + half.Y, kind, at, around));
    }

    /// <summary>Flies from a point along a direction, rebounding at most `bounces` times, until it meets something breakable or comes down to `floorY`.</summary>
    public Path Trace(Vector2 from, Vector2 direction, float floorY, int bounces)
    {
        Vector2 p = from, d = Vector2.Normalize(direction);
        float length = 0f;
        for (int bounce = 0; ; bounce++)
        {
            // The nearest of the walls, the floor and the areas ahead; `sideways` tells which face was struck.
            float t = float.MaxValue;
            bool sideways = false;
            Kind? struck = null;
            Area hit = default;
            if (d.X > 0f) Nearer((SideX - p.X) / d.X, true);
            if (d.X < 0f) Nearer((-SideX - p.X) / d.X, true);
            if (d.Y > 0f) Nearer((TopY - p.Y) / d.Y, false);
            bool floor = false;
            if (d.Y < 0f && p.Y > floorY)
            {
                float tf = (floorY - p.Y) / d.Y;
                if (tf < t) { t = tf; floor = true; }
            }
            foreach (var area in areas)
            {
                if (Passes(area.Kind, d)) continue;
                var (ta, side) = Entry(area, p, d);
                if (ta < t)
                {
                    t = ta;
                    // A valve turns back only the component against its direction, whichever face is struck.
                    sideways = area.Kind switch { Kind.ValveN or Kind.ValveS => false, Kind.ValveE or Kind.ValveW => true, _ => side };
                    struck = area.Kind;
                    hit = area;
                    floor = false;
                }
            }
            if (t == float.MaxValue) return new Path(End.Lost, p, length, bounce, d);
            p += d * t;
            length += t;
            if (floor) return new Path(End.Floor, p, length, bounce, d);
            if (struck == Kind.Counted) return new Path(End.Counted, p, length, bounce, d);
            if (struck == Kind.Breakable) return new Path(End.Breakable, p, length, bounce, d);
            if (bounce == bounces) return new Path(End.Lost, p, length, bounce, d);
            if (struck == Kind.Block)
            {
                var half = new Vector2((hit.MaxX - hit.MinX) / 2f - Radius, (hit.MaxY - hit.MinY) / 2f - Radius);
                var kind = BrickRebound.SingleBrick(d.X, p.X, hit.Centre.X, semiBrick, hit.Around);
                sideways = BrickRebound.FaceStruck(kind, p, hit.Centre, half) == Bounce.Side;
            }
            d = sideways ? new Vector2(-d.X, d.Y) : new Vector2(d.X, -d.Y);

            // A ball already past a wall's line is turned at once.
            void Nearer(float tw, bool side)
            {
                tw = MathF.Max(tw, 0f);
                if (tw >= t) return;
                t = tw;
                sideways = side;
            }
        }
    }

    /// <summary>A valve lets a ball through in its own direction.</summary>
    private static bool Passes(Kind kind, Vector2 d) => kind switch
    {
        Kind.ValveN => d.Y >= 0f,
        Kind.ValveS => d.Y <= 0f,
        Kind.ValveE => d.X >= 0f,
        Kind.ValveW => d.X <= 0f,
        _ => false,
    };

    /// <summary>Where a ray first enters a box, and whether through a side face; MaxValue when it misses or starts inside.</summary>
    private static (float t, bool sideways) Entry(Area a, Vector2 p, Vector2 d)
    {
        const float Tiny = 1e-4f;
        float tx0 = float.MinValue, tx1 = float.MaxValue, ty0 = float.MinValue, ty1 = float.MaxValue;
        if (MathF.Abs(d.X) > 1e-6f)
        {
            float t1 = (a.MinX - p.X) / d.X, t2 = (a.MaxX - p.X) / d.X;
            tx0 = MathF.Min(t1, t2);
            tx1 = MathF.Max(t1, t2);
        }
        else if (p.X <= a.MinX || p.X >= a.MaxX) return (float.MaxValue, false);
        if (MathF.Abs(d.Y) > 1e-6f)
        {
            float t1 = (a.MinY - p.Y) / d.Y, t2 = (a.MaxY - p.Y) / d.Y;
            ty0 = MathF.Min(t1, t2);
            ty1 = MathF.Max(t1, t2);
        }
        else if (p.Y <= a.MinY || p.Y >= a.MaxY) return (float.MaxValue, false);
        float enter = MathF.Max(tx0, ty0), exit = MathF.Min(tx1, ty1);
        if (enter > exit || enter < Tiny) return (float.MaxValue, false);
        return (enter, tx0 > ty0);
    }
}
