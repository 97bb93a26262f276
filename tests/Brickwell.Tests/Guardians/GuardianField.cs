using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;
using Brickwell.Tests.Bricks;

namespace Brickwell.Tests.Guardians;

/// <summary>
/// The empty field of <see cref="BrickField"/> with guardians laid by the wall builder, standing still
/// unless a test sets them moving, and the paddle kept far from them unless a test moves it.
/// </summary>
public sealed class GuardianField
{
    public GuardianField(ulong seed = 1)
    {
        Bricks = new BrickField(seed);
        Paddle.Transform.Position = new Vector2(-3f, Paddle.Transform.Position.Y);
        Step();
    }

    public BrickField Bricks { get; }
    public World World => Bricks.World;
    public GameObject Paddle => World.Find("paddle");

    /// <summary>Lays guardian 71, 72 or 73 in a cell; it stays still unless given a velocity.</summary>
    public GuardianController Lay(int code, int column = 5, int row = 8, float velX = 0f, float velY = 0f)
    {
        Bricks.Builder.spawnBrick(code, FieldLayout.ColumnX[column], FieldLayout.RowY[row], column, row);
        GameDirector.matrix1[column, row] = code;
        var guardian = World.Tagged("guardian").Last().GetComponent<GuardianController>();
        guardian.velX = velX;
        guardian.velY = velY;
        return guardian;
    }

    /// <summary>The one guardian stage in the field.</summary>
    public GuardianController Guardian => World.Tagged("guardian").Single().GetComponent<GuardianController>();

    public GameObject Explosion(Vector2 at) => World.Instantiate(EffectTemplates.Explosion, at);

    public void Step(int frames = 1) => Bricks.Step(frames);

    public IEnumerable<GameObject> Named(string prefix) => World.Objects.Where(o => !o.IsDestroyed && o.Name.StartsWith(prefix, StringComparison.Ordinal));
}
