using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Every sound of the game, synthesised the first time it is asked for.</summary>
public static class SoundBank
{
    private static readonly Lazy<AudioClip> wall = new(() => Synth.Finish("wall", SoundEffects.Wall(), 0.5f));
    private static readonly Lazy<AudioClip> paddle = new(() => Synth.Finish("paddle", SoundEffects.Paddle(), 0.6f));
    private static readonly Lazy<AudioClip> brick = new(() => Synth.Finish("brick", SoundEffects.Brick(), 0.5f));
    private static readonly Lazy<AudioClip> hardHit = new(() => Synth.Finish("hard_hit", SoundEffects.HardHit(), 0.55f));
    private static readonly Lazy<AudioClip> metal = new(() => Synth.Finish("metal", SoundEffects.Metal(), 0.42f));
    private static readonly Lazy<AudioClip> explosion = new(() => Synth.Finish("explosion", SoundEffects.Explosion(), 0.8f));
    private static readonly Lazy<AudioClip> crystal = new(() => Synth.Finish("crystal", SoundEffects.Crystal(), 0.45f));
    private static readonly Lazy<AudioClip> laser = new(() => Synth.Finish("laser", SoundEffects.Laser(), 0.4f));
    private static readonly Lazy<AudioClip> fireBall = new(() => Synth.Finish("fire_ball", SoundEffects.FireBall(), 0.6f));
    private static readonly Lazy<AudioClip> barrierStart = new(() => Synth.Finish("barrier_start", SoundEffects.BarrierStart(), 0.45f));
    private static readonly Lazy<AudioClip> barrierLoop = new(() => Synth.Finish("barrier_loop", SoundEffects.BarrierLoop(), 0.22f, loop: true));
    private static readonly Lazy<AudioClip> barrierEnd = new(() => Synth.Finish("barrier_end", SoundEffects.BarrierEnd(), 0.4f));
    private static readonly Lazy<AudioClip> capsule = new(() => Synth.Finish("capsule", SoundEffects.Capsule(), 0.5f));
    private static readonly Lazy<AudioClip> bonus = new(() => Synth.Finish("bonus", SoundEffects.Bonus(), 0.5f));
    private static readonly Lazy<AudioClip> ballLost = new(() => Synth.Finish("ball_lost", SoundEffects.BallLost(), 0.5f));
    private static readonly Lazy<AudioClip> levelDone = new(() => Synth.Finish("level_done", SoundEffects.LevelDone(), 0.5f));
    private static readonly Lazy<AudioClip> gameOver = new(() => Synth.Finish("game_over", SoundEffects.GameOver(), 0.5f));
    private static readonly Lazy<AudioClip> press = new(() => Synth.Finish("press", SoundEffects.Press(), 0.22f));
    private static readonly Lazy<AudioClip> musicTheme1 = new(() => Chiptune.Clip(MusicThemes.NightDrive));
    private static readonly Lazy<AudioClip> musicTheme2 = new(() => Chiptune.Clip(MusicThemes.LowOrbit));

    /// <summary>The ball on a wall or a pipe.</summary>
    public static AudioClip Wall => wall.Value;
    /// <summary>The ball on the paddle.</summary>
    public static AudioClip Paddle => paddle.Value;
    /// <summary>The ball on a brick or a guardian.</summary>
    public static AudioClip Brick => brick.Value;
    /// <summary>A hard brick taking a hit without breaking.</summary>
    public static AudioClip HardHit => hardHit.Value;
    /// <summary>The ball on an unbreakable stone, steel or moving block.</summary>
    public static AudioClip Metal => metal.Value;
    public static AudioClip Explosion => explosion.Value;
    /// <summary>A crystal brick or a hard brick's last stage shattering into fragments.</summary>
    public static AudioClip Crystal => crystal.Value;
    public static AudioClip Laser => laser.Value;
    /// <summary>The fire ball starting.</summary>
    public static AudioClip FireBall => fireBall.Value;
    /// <summary>The barrier appearing; its hum loops seamlessly while it stands; its ending.</summary>
    public static AudioClip BarrierStart => barrierStart.Value;
    public static AudioClip BarrierLoop => barrierLoop.Value;
    public static AudioClip BarrierEnd => barrierEnd.Value;
    /// <summary>A capsule caught by the paddle.</summary>
    public static AudioClip Capsule => capsule.Value;
    /// <summary>A poster of points, a joker or an extra ball rising.</summary>
    public static AudioClip Bonus => bonus.Value;
    /// <summary>A ball lost below the paddle, a level completed (or the last one won), the game over.</summary>
    public static AudioClip BallLost => ballLost.Value;
    public static AudioClip LevelDone => levelDone.Value;
    public static AudioClip GameOver => gameOver.Value;
    /// <summary>A button of the menus, cards and panels pressed.</summary>
    public static AudioClip Press => press.Value;
    /// <summary>The two looping level themes.</summary>
    public static AudioClip MusicTheme1 => musicTheme1.Value;
    public static AudioClip MusicTheme2 => musicTheme2.Value;
}
