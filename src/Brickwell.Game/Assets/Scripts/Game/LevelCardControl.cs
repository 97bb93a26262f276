using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The card under the wall that names a player's level and its set's author as the level starts; it goes
/// when the ball is served or after <see cref="seconds"/> of play (a pause holds it). The built-in set shows none.
/// </summary>
public class LevelCardControl : Behaviour
{
    public const float seconds = 4f;

    /// <summary>Request: show the card of the level now starting.</summary>
    public static bool show = false;

    public required GameObject card;
    public required TextLabel nameText, authorText;
    private float left;
    private bool served;

    public static void showCard() => show = true;

    public override void Awake() => card.SetActive(false);

    public override void Update()
    {
        if (Request.Take(ref show) && PlayingSet.current is { } set && GameDirector.level < set.levels.Count)
        {
            nameText.text = $"{ScoreboardController.LevelText(GameDirector.level)}: {set.levels[GameDirector.level].name.ToUpperInvariant()}";
            authorText.text = set.author.Length > 0 ? $"{set.name.ToUpperInvariant()}, BY {set.author.ToUpperInvariant()}" : set.name.ToUpperInvariant();
            left = seconds;
            served = false;
            card.SetActive(true);
        }
        if (!card.activeSelf) return;
        left -= Time.deltaTime;
        if (!GameDirector.startingBall) served = true;
        if (left <= 0f || served) card.SetActive(false);
    }
}
