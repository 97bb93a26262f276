/*
 * Builds the list of sibling games from a small table of names, texts and actions, one card for
 * each row. The buttons call methods of a single MoreGamesDirector, which also handles the way
 * back and joins the root at the end.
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

        // Created before the table because each row stores one of its methods.
        var director = new MoreGamesDirector();
        (string name, string first, string second, Action open)[] games =
        {
            ("CRASHLON", "Another brick-breaking game", "from the makers of Brickwell.", director.goCrashlon1),
            ("CRASHLON VR", "Crashlon for virtual reality", "headsets.", director.goCrashlonVR),
            ("THARNELS", "A game of its own", "from the same makers.", director.goTharnels),
        };
        for (int i = 0; i < games.Length; i++)
        {
            // Cards are centred at 4.3, 1.0 and -2.3. Being 2.9 high, they leave 0.4 between them,
            // and a fourth would run into the BACK button at -6.7.
            float y = 4.3f - i * 3.3f;
            var card = Widgets.Card(root, games[i].name + " card", new Vector2(0f, y), 7.0f, 2.9f, ruleY: 0.75f);
            // The labels and the button are children of the card, so their positions are measured
            // from its centre and move with it.
            Widgets.Label(card, "name", games[i].name, new Vector2(0f, 1.05f), 0.4f, Palette.Text);
            Widgets.Label(card, "first", games[i].first, new Vector2(0f, 0.35f), 0.24f, Color.White);
            Widgets.Label(card, "second", games[i].second, new Vector2(0f, -0.05f), 0.24f, Color.White);
            Widgets.Button(card, "GET " + games[i].name, new Vector2(0f, -0.8f), games[i].open, 4.2f, 0.66f, 0.3f);
        }
        Widgets.Back(Widgets.Button(root, "BACK", new Vector2(0f, -6.7f), director.backToMenu, 4.2f, 0.75f, 0.38f));
        Widgets.Label(root, "keysHint", "THE STORE OPENS IN YOUR WEB BROWSER", new Vector2(0f, -8.5f), 0.2f, Palette.Frame.Shade(0.4f));
        root.Add(director);
        run.World.Add(root);
    }
}
