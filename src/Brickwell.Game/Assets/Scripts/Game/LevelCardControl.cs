using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The card under the wall that names a player's level and its set's author as the level starts; it goes
/// when the ball is served or after <see cref="Seconds"/> of play (a pause holds it). The built-in set shows none.
/// </summary>
public class LevelCardControl : Behaviour
{
    public const float Seconds = 4f;

    /// <summary>Request: show the card of the level now starting.</summary>
    public static bool Show = false;

    public required GameObject Card;
    public required TextLabel NameText, AuthorText;
    private float left;
    private bool served;

    public static void ShowCard() => Show = true;

    public override void Awake() => Card.SetActive(false);

    public override void Update()
    {
        if (Request.Take(ref Show) && PlayingSet.Current is { } set && GameDirector.level < set.Levels.Count)
        {
            NameText.Text = $"{ScoreboardController.LevelText(GameDirector.level)}: {set.Levels[GameDirector.level].Name.ToUpperInvariant()}";
            AuthorText.Text = set.Author.Length > 0 ? $"{set.Name.ToUpperInvariant()}, BY {set.Author.ToUpperInvariant()}" : set.Name.ToUpperInvariant();
            left = Seconds;
            served = false;
            Card.SetActive(true);
        }
        if (!Card.ActiveSelf) return;
        left -= Time.DeltaTime;
        if (!GameDirector.startingBall) served = true;
        if (left <= 0f || served) Card.SetActive(false);
    }
}
