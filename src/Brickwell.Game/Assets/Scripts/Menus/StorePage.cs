using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Opens a store page from a button, and says so in the window when it cannot: a build that names no
/// page for the game (no made-up address is ever opened) or a desktop where no web browser could be
/// started both put a card up in place of the silence the player would otherwise get. The opener may
/// take a moment, so it runs off the main thread; its answer comes back at a later step.
/// </summary>
public static class StorePage
{
    public const string NoticeName = "StoreNotice";

    /// <param name="link">The build's store link for the game, or empty when it names none.</param>
    /// <param name="none">What the card says when the build names no page.</param>
    public static void Open(GameRun run, string link, string title, string[] none)
    {
        if (string.IsNullOrEmpty(link))
        {
            Notice(run.World, title, none);
            return;
        }
        run.RunInBackground(() => run.Links.Open(link), error =>
        {
            if (error != null) Notice(run.World, "NO WEB BROWSER", ["The store page could not be opened.", "It is at:", link, "Open it in your web browser."]);
        });
    }

    /// <summary>What the more-games buttons say of a sibling game with no store page in this build.</summary>
    public static string[] NoPageFor(string title) => ["This copy of Brickwell names no", $"store page for {title}.", "Look for it where you found", "Brickwell."];

    private static void Notice(World world, string title, string[] lines)
    {
        if (world.Find(NoticeName) is { IsInScene: true }) return;
        GameObject? card = null;
        card = Notices.Form(world, NoticeName, title, lines, escapeCloses: true, preferred: 0, ("OK", () => { if (card != null) world.Destroy(card); }));
    }
}
