using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Power;

/// <summary>
/// The player's field (the ball waiting on the paddle, no wall, nothing that completes the level), with
/// the power director and generator at hand; the fake wall clock keeps pace with the play.
/// </summary>
public sealed class PowerField
{
    /// <summary>Opens the field and plays on to the first step of a second of play, so each later second counts once.</summary>
    public PowerField(ulong seed = 1, int clockStart = 10, params (string key, int value)[] settings)
    {
        H = new Brickwell.Tests.Player.PlayerField(seed, clockStart, settings).H;
        int second = H.Run.PlayClock.Seconds;
        H.Host.RunUntil(() => H.Run.PlayClock.Seconds != second, 61, "a new second of play");
    }

    public GameHarness H { get; }
    public World World => H.World;
    public RecordingAudio Audio => H.Host.Audio;
    public PowerController Director => World.Find("PowerController").GetComponent<PowerController>();
    public PowerGenerator Generator => World.Find("GameDirector").GetComponent<PowerGenerator>();
    public GameObject Barrier => World.Find("barrier");
    public GameObject Paddle => World.Find("paddle");

    public void Frames(int n = 1) => H.RunFrames(n);

    /// <summary>Plays on a second at a time: the wall clock moves one second and 60 steps run.</summary>
    public void Seconds(int n)
    {
        for (int i = 0; i < n; i++)
        {
            H.Host.AdvanceClock(1);
            H.RunFrames(60);
        }
    }

    /// <summary>Seconds played until the condition no longer holds, tested after each second.</summary>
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
