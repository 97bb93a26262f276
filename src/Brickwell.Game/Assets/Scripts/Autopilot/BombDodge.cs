using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Where the paddle must not stand: under a snow or an explosive bomb that lands before the ball is
/// back (a frozen or blown-up paddle loses the ball). Smoke only hides the field, so it is no danger.
/// </summary>
public sealed class BombDodge
{
    /// <summary>With no ball on its way down a ball takes at least this long to come back: bombs landing sooner are in the way.</summary>
    public const float NoBallFalling = 1.5f;
    // A paddle that has met its ball needs a moment to move on.
    private const float Grace = 0.5f;
    private const float Margin = 0.15f;

    private readonly List<(float from, float to)> danger = new();

    /// <param name="ballArrival">Seconds until the next ball meets the paddle.</param>
    public BombDodge(World world, float ballArrival)
    {
        var paddle = world.Find("paddle");
        if (paddle?.Trigger == null) return;
        float half = paddle.Trigger.Size.X / 2f * MathF.Abs(paddle.Transform.LossyScale.X) + Margin;
        float paddleTop = paddle.Transform.Position.Y + paddle.Trigger.Size.Y / 2f;
        float horizon = ballArrival + Grace;
        foreach (var bomb in world.Tagged("bomb"))
        {
            var controller = bomb.GetComponent<BombController>();
            if (controller == null || controller.type is not (2 or 3)) continue;
            var at = bomb.Transform.Position;
            if (at.Y < paddleTop - 0.3f) continue;
            // The bomb only speeds up, so its present speed gives the latest it can land.
            float lands = (at.Y - paddleTop) / controller.speed;
            if (lands <= horizon) danger.Add((at.X - half, at.X + half));
        }
    }

    public bool Safe(float paddleX) => danger.TrueForAll(d => paddleX < d.from || paddleX > d.to);

    /// <summary>The place nearest to `goal` that no bomb threatens, within the paddle's reach.</summary>
    public float Clear(float goal, float reach)
    {
        if (Safe(goal)) return goal;
        float best = goal, distance = float.MaxValue;
        foreach (var (from, to) in danger)
            foreach (float edge in new[] { from - 0.01f, to + 0.01f })
                if (MathF.Abs(edge) <= reach && Safe(edge) && MathF.Abs(edge - goal) < distance)
                    (best, distance) = (edge, MathF.Abs(edge - goal));
        return best;
    }
}
