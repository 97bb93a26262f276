/*
 * Builds the game objects for falling capsules, the laser beam and the bonus posters. Each
 * template pairs a name with a delegate that assembles a new object: trigger area, sprite, then
 * sound, text or controller as needed. The capsule and poster templates share their assembly
 * through private helpers, so a change there reaches the whole family.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The capsules, the laser beam and the rising posters.</summary>
public static class PowerTemplates
{
    /// <summary>Capsules 1 to 12, in capsule-number order.</summary>
    public static readonly Template[] Capsules = Enumerable.Range(1, 12).Select(Capsule).ToArray();

    /// <summary>
    /// The captured number drives everything that differs between capsules: for 3, the name
    /// "capsule_03", the picture, the letter and its colour, and the controller's type.
    /// </summary>
    private static Template Capsule(int number) => new($"capsule_{number:00}", () =>
    {
        var capsule = new GameObject($"capsule_{number:00}", "powerup");
        // The area is 0.06 smaller than the capsule's art in both width and height.
        capsule.Add(TriggerArea.Box(PowerArt.CapsuleWidth - 0.06f, PowerArt.CapsuleHeight - 0.06f));
        capsule.Add(new SpriteRenderer(PowerArt.Capsule(number), 7));
        capsule.Add(new SoundPlayer());
        capsule.Add(new PowerupController { type = number, CatchSound = SoundBank.Capsule });
        var letter = capsule.AddChild("letter", new Vector2(0f, -0.005f));
        // The letter table is zero-based, so capsule 1 reads entry 0; it needs an entry for each
        // of the 12 numbers.
        letter.Add(new TextLabel { Text = PowerArt.Capsules[number - 1].letter, Size = 0.15f, Color = PowerArt.LetterColor(number), SortingOrder = 7 });
        return capsule;
    });

    /// <summary>Tagged "beam": bricks and guardians stop it, the top wall takes it.</summary>
    public static readonly Template Beam = new("beam", () =>
    {
        var beam = new GameObject("beam", "beam");
        beam.Add(TriggerArea.Box(0.04f, 0.16f));
        beam.Add(new SpriteRenderer(PowerArt.Beam, 6));
        beam.Add(new LaserBeamController());
        return beam;
    });

    public static readonly Template Poster1000 = Bonus("poster_01", "1000");
    public static readonly Template Poster2000 = Bonus("poster_02", "2000");
    public static readonly Template Poster10000 = Bonus("poster_03", "10000");

    public static readonly Template PosterJoker = new("poster_JOKER", () =>
        Poster("poster_JOKER", PowerArt.JokerCard, new TextLabel { Text = "J", Size = 0.34f, Color = Palette.Jester }));

    public static readonly Template PosterBall = new("poster_BALL", () =>
        Poster("poster_BALL", PowerArt.ExtraBall, new TextLabel { Text = "+1", Size = 0.3f, Color = Color.Hex(0xFF8FB0), Align = TextAlign.Left }));

    /// <summary>
    /// The points are only the caption; no score is set here.
    /// </summary>
    private static Template Bonus(string name, string points) => new(name, () =>
        Poster(name, PowerArt.BonusPlate, new TextLabel { Text = points, Size = 0.26f, Color = Color.Hex(0xFFF0B0) }));

    /// <summary>
    /// Callers create the label inside their delegates, because it is modified and attached here
    /// and so must be new for each poster.
    /// </summary>
    private static GameObject Poster(string name, Sprite picture, TextLabel text)
    {
        var poster = new GameObject(name);
        poster.Add(TriggerArea.Box(picture.Width, picture.Height));
        poster.Add(new SpriteRenderer(picture, 20));
        // Overrides any order the caller gave, keeping the text level with its picture.
        text.SortingOrder = 20;
        poster.Add(text);
        poster.Add(new SoundPlayer());
        poster.Add(new BonusPosterController { PosterSound = SoundBank.Bonus });
        return poster;
    }
}
