using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Engine;

/// <summary>
/// A replay keeps what the mouse did, not only touches and keys: where the pointer stands chooses the
/// button a key then presses, so a replay that lost the pointer would drift from the game it recorded.
/// </summary>
[Collection("game")]
public class ReplayCaptureTests
{
    [Fact]
    public void A_button_chosen_by_the_pointer_and_pressed_by_a_key_is_pressed_again_in_the_replay()
    {
        GameClassState.Reset();
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("AdConsent", 2);
        var host = new HeadlessHost(GameScenes.Registry(), new RunServices { Seed = 5, Prefs = prefs, Clock = new StepClock(0) });
        var recorder = ReplayRecorder.For(host.Run, "MainMenu", GameReplays.Keys);
        host.Run.Recorders.Add(recorder);
        GameReplays.Open(host.Run, "MainMenu");
        host.RunFrames(5);
        // Only a pointer that moves chooses: it comes in beside the button, then onto it.
        var help = host.World.Find("button HELP").Transform.Position;
        host.PointAt(help.X + 3.5f, help.Y);
        host.RunFrames(2);
        host.PointAt(help.X, help.Y);
        host.RunFrames(3);
        host.PressKey(Key.Enter);
        host.RunFrames(5);
        Assert.Equal("MenuHelp", host.Run.SceneName);

        GameClassState.Reset();
        var replay = ReplayFormat.Read(ReplayFormat.Write(recorder.ToReplay()), out string problem);
        Assert.Null(problem);
        var (run, playback) = GameReplays.Start(replay, new RunServices { Seed = 999 });
        while (playback.Feed(run)) run.Step();
        Assert.Equal("MenuHelp", run.SceneName);
    }
}
