using System.Numerics;

namespace Brickwell.Engine;

/// <summary>Position, rotation about the axis facing the viewer, and scale, relative to the parent.</summary>
public sealed class Transform
{
    internal readonly List<Transform> children = new();

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;

    public Vector2 LocalPosition;
    /// <summary>Degrees, counter-clockwise as the player sees it.</summary>
    public float LocalRotation;
    /// <summary>A negative component mirrors the object along that axis.</summary>
    public Vector2 LocalScale = Vector2.One;

    public void SetParent(Transform? newParent)
    {
        Parent?.children.Remove(this);
        Parent = newParent;
        newParent?.children.Add(this);
    }

    /// <summary>World position. Children follow their parent's position, rotation and scale.</summary>
    public Vector2 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation + LocalRotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale; rotation is not taken into account (the game never rotates a scaled parent).</summary>
    public Vector2 LossyScale => Parent == null ? LocalScale : Parent.LossyScale * LocalScale;

    public Vector2 TransformPoint(Vector2 local)
    {
        Vector2 scaled = local * LocalScale;
        float rad = LocalRotation * (MathF.PI / 180f);
        if (rad != 0f)
        {
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            scaled = new Vector2(scaled.X * c - scaled.Y * s, scaled.X * s + scaled.Y * c);
        }
        Vector2 here = LocalPosition + scaled;
        return Parent == null ? here : Parent.TransformPoint(here);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Vector2 inParent = Parent == null ? world : Parent.InverseTransformPoint(world);
        Vector2 d = inParent - LocalPosition;
        float rad = -LocalRotation * (MathF.PI / 180f);
        if (rad != 0f)
        {
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            d = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        }
        return new Vector2(LocalScale.X == 0 ? 0 : d.X / LocalScale.X, LocalScale.Y == 0 ? 0 : d.Y / LocalScale.Y);
    }

    public void Translate(float dx, float dy) => Position += new Vector2(dx, dy);

    /// <summary>Turns about the axis facing the viewer; positive is counter-clockwise.</summary>
    public void Rotate(float degrees) => LocalRotation += degrees;

    public Transform? Find(string name)
    {
        foreach (var child in children)
            if (child.GameObject.Name == name) return child;
        return null;
    }

    /// <summary>A child the object is built with: its absence is a fault in the object's making, said at once.</summary>
    public Transform Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"{GameObject.Name} has no child named \"{name}\"");
}
