using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Power;

/// <summary>
/// The player's field (the ball waiting on the paddle, no wall, nothing that completes the level) with a
/// fake wall clock to count seconds on, and the power director and generator at hand.
/// </summary>
public sealed class PowerField(ulong seed = 1, int clockStart = 10, params (string key, int value)[] settings)
{
    public GameHarness H { get; } = new Brickwell.Tests.Player.PlayerField(seed, clockStart, settings).H;
    public World World => H.World;
    public RecordingAudio Audio => H.Host.Audio;
    public PowerController Director => World.Find("PowerController").GetComponent<PowerController>();
    public PowerGenerator Generator => World.Find("GameDirector").GetComponent<PowerGenerator>();
    public GameObject Barrier => World.Find("barrier");
    public GameObject Paddle => World.Find("paddle");

    public void Frames(int n = 1) => H.RunFrames(n);

    /// <summary>Moves the wall clock on by one second at a time, running a frame after each change.</summary>
    public void Seconds(int n)
    {
        for (int i = 0; i < n; i++)
        {
            H.Host.AdvanceClock(1);
            H.RunFrames(1);
        }
    }

    /// <summary>Counted seconds until the condition no longer holds, a frame after each change of the clock.</summary>
    public int SecondsWhile(Func<bool> condition, int most = 100)
    {
        for (int s = 0; s <= most; s++)
        {
            if (!condition()) return s;
            Seconds(1);
        }
        throw new TimeoutException($"still on after {most} seconds");
    }

    /// <summary>A capsule of a number lying on the paddle: its contact with the paddle begins in the next step.</summary>
    public GameObject CapsuleOnPaddle(int number)
    {
        var at = new Vector2(PaddleController.posX + 0.3f, PlayerTemplates.PaddleY);
        return World.Instantiate(PowerTemplates.Capsules[number - 1], at);
    }

    public string[] Plays(string obj) => Audio.Plays.Where(p => p.Object == obj).Select(p => p.Clip).ToArray();
}
