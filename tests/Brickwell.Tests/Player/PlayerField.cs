using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>
/// The game screen with its level's wall cleared, so a test lays only the bricks it needs; the occupancy
/// matrix is full, so no broken brick can complete the level under a test.
/// </summary>
public sealed class PlayerField
{
    public PlayerField(ulong seed = 1, int clockStart = 0, params (string key, int value)[] settings)
    {
        var prefs = new InMemoryPreferenceStore();
        foreach (var (key, value) in settings) prefs.SetInt(key, value);
        H = new GameHarness(seed, prefs, clockStart).OpenGame();
        foreach (string tag in BuildWall.WallTags.Append("pipe").Append("tube"))
            foreach (var obj in H.Tagged(tag)) H.World.Destroy(obj);
        H.Director.resetMatrix();
        H.RunFrames(1);
    }

    public GameHarness H { get; }
    public HeadlessHost Host => H.Host;
    public World World => H.World;
    public GameRun Run => H.Run;

    public GameObject BallObject => H.Tagged("ball").Single();
    public BallController Ball => BallObject.GetComponent<BallController>();
    public GameObject PaddleObject => World.Find("paddle");
    public PaddleController Paddle => PaddleObject.GetComponent<PaddleController>();
    public GameObject Wall(string tag) => H.Tagged(tag).Single();

    /// <summary>Lays a brick of a cell code in a cell, as the wall builder does.</summary>
    public GameObject Lay(int code, int column, int row)
    {
        var brick = World.Instantiate(BrickTemplates.Brick(code, $"brick_{code:00}"), Cell(column, row));
        brick.GetComponent<BrickAux>()?.setXY(column, row);
        return brick;
    }

    public static Vector2 Cell(int column, int row) => FieldLayout.Cell(column, row);

    /// <summary>Takes the waiting ball off the paddle and sets it flying from a place.</summary>
    public BallController Fly(float x, float y, float vx, float vy)
    {
        GameDirector.startingBall = false;
        var ball = Ball;
        ball.Transform.Position = new Vector2(x, y);
        ball.setVelX(vx);
        ball.setVelY(vy);
        return ball;
    }

    public BallController Fly(Vector2 at, float vx, float vy) => Fly(at.X, at.Y, vx, vy);

    public IEnumerable<string> SoundsPlayed => Host.Audio.Plays.Select(p => p.Clip);
}
