/*
 * Checks how AudioGate stands between SoundPlayers and an audio device, by listing the events that
 * reach the RecordingAudio behind it. Four players change state while the gate is shut, then Open
 * is given the world and has to bring the device into line with them.
 */
using Brickwell.Engine;

namespace Brickwell.Tests.Engine;

/// <summary>The output shut while a replay is caught up: nothing sounds, and the loops that should sound start again when it opens.</summary>
[Collection("game")]
public class AudioGateTests
{
    [Fact]
    public void A_shut_gate_plays_nothing_and_on_opening_starts_the_loops_still_playing_paused_as_their_players_are()
    {
        var device = new RecordingAudio();
        var gate = new AudioGate(device);
        var run = new GameRun(new SceneRegistry().Add("Empty", _ => { }), new RunServices { Audio = gate });
        run.OpenScene("Empty");
        SoundPlayer Player(string name, bool loop)
        {
            var o = new GameObject(name);
            var p = o.Add(new SoundPlayer { Clip = new AudioClip(name, new float[64]), Loop = loop });
            run.World.Add(o);
            return p;
        }
        var music = Player("music", loop: true);
        var paused = Player("paused", loop: true);
        var stopped = Player("stopped", loop: true);
        var shot = Player("shot", loop: false);

        gate.Close();
        music.Play();
        paused.Play();
        paused.Pause();
        stopped.Play();
        stopped.Stop();
        shot.Play();
        Assert.Empty(device.Events);

        gate.Open(run.World);
        // Only loops still under way are started: music plays on, and paused is started and then
        // held at once. The stopped loop and the one-shot stay silent, the shot being lost.
        Assert.Equal(new[] { "play music", "play paused", "pause paused" }, device.Events);
        shot.Play();
        Assert.Equal("play shot", device.Events[^1]);
    }
}
