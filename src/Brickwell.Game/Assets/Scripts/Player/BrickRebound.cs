using System.Numerics;

namespace Brickwell.Game;

/// <summary>Which components of a ball's velocity a brick contact reverses.</summary>
public enum Bounce { None, Vertical, Side, Double }

/// <summary>The four cells around a brick: closed by a brick or valve standing there, or by the wall.</summary>
public readonly record struct Neighbours(bool Up, bool Down, bool Left, bool Right);

/// <summary>
/// The brick rebound rules: from the ball's direction, where its centre is and which neighbouring cells
/// are closed, which face of a brick it struck. Pure, so the ball, the autopilot's shot tracer and the
/// tests share them.
/// </summary>
public static class BrickRebound
{
    /// <summary>
    /// A lone brick. Moving right, only the brick's left face can be struck from the side; otherwise its
    /// right face. A face covered by a neighbour cannot be struck.
    /// </summary>
    public static Bounce SingleBrick(float velX, float ballX, float brickX, float semiBrick, Neighbours n)
    {
        bool movingRight = velX > 0f;
        if (n.Up && n.Down) return Bounce.Side;
        if ((n.Left && n.Right) || (movingRight ? ballX > brickX - semiBrick : ballX < brickX + semiBrick)) return Bounce.Vertical;
        if (n.Up || n.Down) return Bounce.Side;
        if (movingRight ? n.Left : n.Right) return Bounce.Vertical;
        return Bounce.Side;
    }

    /// <summary>Several bricks touched at once: a vertical wall of two sends the ball back sideways, a row vertically, a corner both ways.</summary>
    public static Bounce Group(int contacts, int arrangement) => contacts switch
    {
        2 => arrangement switch { 1 => Bounce.Side, 2 => Bounce.Vertical, 3 => Bounce.Double, _ => Bounce.None },
        3 => Bounce.Double,
        _ => Bounce.None,
    };

    /// <summary>How two bricks stand to each other: 1 one above the other, 2 side by side, 3 diagonal (coordinates compared exactly).</summary>
    public static int Arrangement(Vector2 a, Vector2 b) => (a.Y != b.Y ? 1 : 0) + (a.X != b.X ? 2 : 0);

    /// <summary>
    /// The rule's choice for a block that is never broken, kept unless the ball's centre shows that face
    /// cannot have been struck: a ball whose centre is within the block's span across cannot have met a
    /// side face (a ball rising under the end of a top-row block would be sent sideways into it), nor one
    /// within its span up and down the top or bottom face.
    /// </summary>
    public static Bounce FaceStruck(Bounce chosen, Vector2 ball, Vector2 brick, Vector2 half)
    {
        bool withinAcross = MathF.Abs(ball.X - brick.X) < half.X;
        bool withinUpDown = MathF.Abs(ball.Y - brick.Y) < half.Y;
        if (withinAcross && withinUpDown) return chosen;
        if (chosen == Bounce.Side && withinAcross) return Bounce.Vertical;
        if (chosen == Bounce.Vertical && withinUpDown) return Bounce.Side;
        return chosen;
    }

    /// <summary>
    /// The velocity after a bounce off a block that is never broken: on the axes of the bounce the ball
    /// leaves the block's side it is on. For a ball coming at the block this is the plain reversal; a ball
    /// already leaving keeps going, so a second contact with one block cannot send it back in.
    /// </summary>
    public static Vector2 AwayFrom(Bounce bounce, Vector2 v, Vector2 ball, Vector2 brick)
    {
        bool vertical = bounce is Bounce.Vertical or Bounce.Double;
        bool side = bounce is Bounce.Side or Bounce.Double;
        return new Vector2(
            side ? (ball.X < brick.X ? -MathF.Abs(v.X) : MathF.Abs(v.X)) : v.X,
            vertical ? (ball.Y < brick.Y ? -MathF.Abs(v.Y) : MathF.Abs(v.Y)) : v.Y);
    }

    /// <summary>The velocity after a bounce: moving up, a vertical bounce sends the ball down, otherwise up; the same sideways.</summary>
    public static Vector2 Apply(Bounce bounce, Vector2 v)
    {
        bool vertical = bounce is Bounce.Vertical or Bounce.Double;
        bool side = bounce is Bounce.Side or Bounce.Double;
        return new Vector2(
            side ? (v.X > 0f ? -MathF.Abs(v.X) : MathF.Abs(v.X)) : v.X,
            vertical ? (v.Y > 0f ? -MathF.Abs(v.Y) : MathF.Abs(v.Y)) : v.Y);
    }
}
