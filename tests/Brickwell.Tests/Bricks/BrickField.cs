using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Bricks;

/// <summary>
/// The game screen with its wall and ball taken away and an empty occupancy matrix, where a test lays
/// its own bricks through the wall builder and touches them with stand-in balls and beams. One counted
/// cell with no brick (the bottom right corner) keeps the level from being completed under the test.
/// </summary>
public sealed class BrickField
{
    public BrickField(ulong seed = 1, IPreferenceStore prefs = null)
    {
        Harness = new GameHarness(seed, prefs).OpenGame();
        foreach (var obj in BuildWall.WallTags.Append("ball").SelectMany(Harness.Tagged)) World.Destroy(obj);
        Array.Clear(GameDirector.matrix1);
        GameDirector.matrix1[10, 16] = 1;
        Harness.RunFrames(1);
        GameDirector.countbrick = false;
        Builder = World.Find("GameDirector").GetComponent<BuildWall>();
    }

    public GameHarness Harness { get; }
    public World World => Harness.World;
    public BuildWall Builder { get; }

    /// <summary>Lays the brick of a cell code in a cell, as the wall builder does, and returns it.</summary>
    public GameObject Lay(int code, int column = 5, int row = 8)
    {
        Builder.spawnBrick(code, FieldLayout.ColumnX[column], FieldLayout.RowY[row], column, row);
        GameDirector.matrix1[column, row] = code;
        return At(column, row);
    }

    /// <summary>Lays a brick at any place (moving bricks start between cells); its cell is (0, 0).</summary>
    public GameObject LayAt(int code, float x, float y)
    {
        Builder.spawnBrick(code, x, y, 0, 0);
        return World.Tagged("brick").Last();
    }

    /// <summary>The breakable or still brick standing in a cell (not a stone's overlay, not one on its way out).</summary>
    public GameObject At(int column, int row) => BuildWall.WallTags.SelectMany(World.FindGameObjectsWithTag)
        .LastOrDefault(o => o.Trigger != null && o.GetComponent<BrickAux>() is { } aux && aux.crdX == column && aux.crdY == row);

    /// <summary>A stand-in for a ball: tagged "ball", a small circle, and a ball behaviour that stays still but reports its velocity.</summary>
    public GameObject Ball(Vector2 at, float velY = 0f)
    {
        var ball = new GameObject("test ball", "ball");
        ball.Transform.LocalPosition = at;
        ball.Add(TriggerArea.Circle(0.05f));
        ball.Add(new BallController { Enabled = false, velY = velY });
        return World.Add(ball);
    }

    public GameObject Beam(Vector2 at)
    {
        var beam = new GameObject("test beam", "beam");
        beam.Transform.LocalPosition = at;
        beam.Add(TriggerArea.Circle(0.05f));
        return World.Add(beam);
    }

    /// <summary>
    /// Touches a brick with a new stand-in at its centre; the contact begins in the step this runs. A ball
    /// then leaves at once, as a real one rebounds; a beam stays where it is, to go on or be destroyed.
    /// </summary>
    public GameObject Touch(GameObject brick, string by)
    {
        var at = brick.Transform.Position;
        var hitter = by == "ball" ? Ball(at) : Beam(at);
        Step();
        if (by == "ball") World.Destroy(hitter);
        return hitter;
    }

    public void Step(int frames = 1) => Harness.RunFrames(frames);

    public int Count(string objectName) => World.Objects.Count(o => !o.IsDestroyed && o.Name == objectName);
}
