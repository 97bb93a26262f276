using System.Numerics;

namespace Brickwell.Engine;

/// <summary>Position, rotation about the axis facing the viewer, and scale, relative to the parent.</summary>
public sealed class Transform
{
    internal readonly List<Transform> children = new();

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;

    public Vector2 localPosition;
    /// <summary>Degrees, counter-clockwise as the player sees it.</summary>
    public float localRotation;
    /// <summary>A negative component mirrors the object along that axis.</summary>
    public Vector2 localScale = Vector2.One;

    public void SetParent(Transform? newParent)
    {
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
    }

    /// <summary>World position. Children follow their parent's position, rotation and scale.</summary>
    public Vector2 position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public float rotation
    {
        get => parent == null ? localRotation : parent.rotation + localRotation;
        set => localRotation = parent == null ? value : value - parent.rotation;
    }

    /// <summary>World scale; rotation is not taken into account (the game never rotates a scaled parent).</summary>
    public Vector2 lossyScale => parent == null ? localScale : parent.lossyScale * localScale;

    public Vector2 TransformPoint(Vector2 local)
    {
        Vector2 scaled = local * localScale;
        float rad = localRotation * (MathF.PI / 180f);
        if (rad != 0f)
        {
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            scaled = new Vector2(scaled.X * c - scaled.Y * s, scaled.X * s + scaled.Y * c);
        }
        Vector2 here = localPosition + scaled;
        return parent == null ? here : parent.TransformPoint(here);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Vector2 inParent = parent == null ? world : parent.InverseTransformPoint(world);
        Vector2 d = inParent - localPosition;
        float rad = -localRotation * (MathF.PI / 180f);
        if (rad != 0f)
        {
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            d = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        }
        return new Vector2(localScale.X == 0 ? 0 : d.X / localScale.X, localScale.Y == 0 ? 0 : d.Y / localScale.Y);
    }

    public void Translate(float dx, float dy) => position += new Vector2(dx, dy);

    /// <summary>Turns about the axis facing the viewer; positive is counter-clockwise.</summary>
    public void Rotate(float degrees) => localRotation += degrees;

    public Transform? Find(string name)
    {
        foreach (var child in children)
            if (child.gameObject.name == name) return child;
        return null;
    }

    /// <summary>A child the object is built with: its absence is a fault in the object's making, said at once.</summary>
    public Transform Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"{gameObject.name} has no child named \"{name}\"");
}
