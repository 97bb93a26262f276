/*
 * Shows one card per sibling game from a small table that pairs the game's texts with its store
 * link and the MoreGamesDirector method that opens it. The director is created first because the
 * table and BACK take their actions from it, and it joins the root at the end. The links are used
 * here just to choose the hint at the bottom.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Builds the "MoreGames" screen: a card for each of the three sibling games with its store button, and the way back to the options.</summary>
public static class MoreGamesScene
{
    public static void Build(GameRun run)
    {
        var root = new GameObject("MoreGames");
        root.Add(new SpriteRenderer(FieldArt.Background, -10));
        MainMenuScene.WallStrip(root, 8.45f, 1);
        Widgets.Label(root, "title", "MORE GAMES", new Vector2(0f, 7.0f), 0.6f, Palette.Text);
        Widgets.Label(root, "tagline", "FROM THE MAKERS OF BRICKWELL", new Vector2(0f, 6.25f), 0.24f, Palette.Neon);

        var director = new MoreGamesDirector();
        (SiblingGame game, string link, Action open)[] games =
        {
            (SiblingGames.Crashlon, StoreLinks.Crashlon1, director.goCrashlon1),
            (SiblingGames.CrashlonVR, StoreLinks.CrashlonVR, director.goCrashlonVR),
            (SiblingGames.Tharnels, StoreLinks.Tharnels, director.goTharnels),
        };
        for (int i = 0; i < games.Length; i++)
        {
            var (game, link, open) = games[i];
            // Cards are 2.9 high and 3.3 apart, leaving 0.4 between them: their centres fall at
            // 4.3, 1.0 and -2.3. A fourth would reach down over BACK.
            float y = 4.3f - i * 3.3f;
            var card = Widgets.Card(root, game.Title + " card", new Vector2(0f, y), 7.0f, 2.9f, ruleY: 0.75f);
            Widgets.Label(card, "name", game.Title, new Vector2(0f, 1.05f), 0.4f, Palette.Text);
            Widgets.Label(card, "first", game.Blurb1, new Vector2(0f, 0.35f), 0.24f, Color.White);
            Widgets.Label(card, "second", game.Blurb2, new Vector2(0f, -0.05f), 0.24f, Color.White);
            Widgets.Button(card, "GET " + game.Title, new Vector2(0f, -0.8f), open, 4.2f, 0.66f, 0.3f);
        }
        Widgets.Back(Widgets.Button(root, "BACK", new Vector2(0f, -6.7f), director.backToMenu, 4.2f, 0.75f, 0.38f));
        // One named link is enough for the browser hint; the GET buttons are built whether or not
        // their game has a link.
        bool anyPage = games.Any(g => !string.IsNullOrEmpty(g.link));
        Widgets.Label(root, "keysHint", anyPage ? "THE STORE OPENS IN YOUR WEB BROWSER" : "NO STORE PAGES ARE NAMED IN THIS COPY", new Vector2(0f, -8.5f), 0.2f, Palette.Frame.Shade(0.4f));
        root.Add(director);
        run.World.Add(root);
    }
}
