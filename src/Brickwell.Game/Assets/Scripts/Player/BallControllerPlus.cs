#nullable disable
using System.Globalization;
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A second ball behaviour that a ball template can carry instead of <see cref="BallController"/>: the
/// same ball in every way but its brick rebounds. It gathers the points where it touches bricks and,
/// once a frame in its late pass, turns away from the face the average contact normal points from.
/// Its class-level values are its own (the paddle and the power director only talk to
/// <see cref="BallController"/>'s); the copies it makes in multiball come from <c>bola</c>, which carries
/// the first controller.
/// </summary>
public class BallControllerPlus : BallController
{
    public static new bool stopPaddle = false;
    public static new float angleLaunch = 90f;
    public static new bool endGrav = false;
    public static new float VELX = 0f;
    public static new float VELY = 0f;

    // Shorter than this, the centre lies on the contact point and gives no direction.
    private const float NoDirection = 0.00001f;

    /// <summary>Brick contact points gathered since the last late pass.</summary>
    public readonly List<Vector2> collisionPoints = new();
    // Where the ball's centre was at each of them: by the late pass the ball has moved on, and from
    // there a point on a brick's underside can look as if it were beside the ball.
    private readonly List<Vector2> centresAtContact = new();

    public static new void endGravity() => endGrav = true;

    internal override ref bool OwnStopPaddle => ref stopPaddle;
    internal override ref float OwnAngleLaunch => ref angleLaunch;
    internal override ref bool OwnEndGrav => ref endGrav;

    protected override void Publish()
    {
        VELX = velX;
        VELY = velY;
    }

    /// <summary>The side of the ball a contact normal says was struck: the larger component decides, a tie or nothing reads vertically.</summary>
    public static string DetermineCollisionSide(Vector2 collisionNormal)
    {
        if (MathF.Abs(collisionNormal.X) > MathF.Abs(collisionNormal.Y)) return collisionNormal.X > 0f ? "Left" : "Right";
        return collisionNormal.Y > 0f ? "Bottom" : "Top";
    }

    // ---- contacts ----

    /// <summary>
    /// No rebound here, only the knock and the loop record. The first contact point counts too: a brick
    /// that breaks at the touch is gone before any later step, and the ball must still come off it.
    /// </summary>
    protected override void HitBrick(TriggerArea brick)
    {
        inCollision = true;
        scriptAux = brick.GetComponent<BrickAux>();
        BrickTouched(scriptAux.getUnbreakable());
        Gather(brick);
    }

    public override void OnTriggerStay(TriggerArea other)
    {
        base.OnTriggerStay(other);
        if (other.Tag == "brick") Gather(other);
    }

    public override void OnTriggerExit(TriggerArea other) { }

    private void Gather(TriggerArea brick)
    {
        Vector2 centre = Transform.Position;
        collisionPoints.Add(brick.ClosestPoint(centre));
        centresAtContact.Add(centre);
    }

    // ---- late pass ----

    public override void LateUpdate()
    {
        if (collisionPoints.Count > 0) ReboundOffContacts();
        base.LateUpdate();
    }

    /// <summary>
    /// One rebound a frame, whatever the number of contacts: away from the struck side. A ball already
    /// leaving that side keeps going, so a brick it still overlaps in the next frame cannot turn it back in.
    /// </summary>
    private void ReboundOffContacts()
    {
        Vector2 sum = Vector2.Zero;
        for (int i = 0; i < collisionPoints.Count; i++)
        {
            Vector2 d = centresAtContact[i] - collisionPoints[i];
            float length = d.Length();
            Vector2 normal = length > NoDirection ? d / length : Vector2.Zero;
            Log.Info("Collision normal: " + Text(normal));
            sum += normal;
        }
        Vector2 average = sum / collisionPoints.Count;
        Log.Info("Average normal: " + Text(average));
        string side = DetermineCollisionSide(average);
        Log.Info("Collision side: " + side);
        switch (side)
        {
            case "Top": velY = -MathF.Abs(velY); break;
            case "Bottom": velY = MathF.Abs(velY); break;
            case "Left": velX = MathF.Abs(velX); break;
            default: velX = -MathF.Abs(velX); break;
        }
        KeepOff(walls: false);
        collisionPoints.Clear();
        centresAtContact.Clear();
    }

    private static string Text(Vector2 v) =>
        "(" + v.X.ToString("F2", CultureInfo.InvariantCulture) + ", " + v.Y.ToString("F2", CultureInfo.InvariantCulture) + ")";
}
