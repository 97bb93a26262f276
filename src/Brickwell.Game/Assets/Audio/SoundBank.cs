using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Every sound of the game, synthesised on first use.</summary>
public static class SoundBank
{
    private static readonly Lazy<AudioClip> wall = new(() => Synth.Click("wall", 660f, 0.05f));
    private static readonly Lazy<AudioClip> paddle = new(() => Synth.Click("paddle", 440f, 0.07f));
    private static readonly Lazy<AudioClip> brick = new(() => Synth.Click("brick", 990f, 0.05f));

    public static AudioClip Wall => wall.Value;
    public static AudioClip Paddle => paddle.Value;
    public static AudioClip Brick => brick.Value;
    public static AudioClip MusicTheme1 => null;
    public static AudioClip MusicTheme2 => null;
}
