using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The turns of a game are heard: a ball lost, a level completed, a game over (or the last level won), each a
/// short cue on the director's own sound player at the "Sound" volume. It watches what the director counts and
/// leaves its passes as they are.
/// </summary>
public sealed class OutcomeSounds : Behaviour
{
    // Given by the scene: the director's lives and its two ends.
    public Func<int> Lives = () => 0;
    public Func<bool> LevelCompleted = () => false, GameOver = () => false, GameWon = () => false;

    private SoundPlayer? player;
    private int livesBefore;
    private bool completedBefore, overBefore;

    public override void Start()
    {
        player = GameObject.Sound;
        if (player != null) player.Volume = Prefs.GetInt("Sound", 1);
        (livesBefore, completedBefore, overBefore) = (Lives(), LevelCompleted(), GameOver());
    }

    public override void Update()
    {
        int left = Lives();
        bool completed = LevelCompleted(), over = GameOver();
        AudioClip? cue = over && !overBefore ? (GameWon() ? SoundBank.LevelDone : SoundBank.GameOver)
            : completed && !completedBefore ? SoundBank.LevelDone
            : left < livesBefore && !over ? SoundBank.BallLost
            : null;
        (livesBefore, completedBefore, overBefore) = (left, completed, over);
        if (cue != null) player?.PlayOneShot(cue);
    }
}
