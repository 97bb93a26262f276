using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Builds the "MenuHelp" screen.</summary>
public static class HelpScene
{
    public static void Build(GameRun run)
    {
        var root = new GameObject("MenuHelp");
        root.Add(new SpriteRenderer(FieldArt.Background, -10));
        Widgets.Label(root, "title", "HELP", new Vector2(0f, 8.0f), 0.7f, Palette.Text);
        Widgets.Button(root, "BACK", new Vector2(0f, -7.8f), () => run.LoadScene("MainMenu"));
        run.World.Add(root);
    }
}
