using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// What the window shows while a replay is caught up without drawing (a continue, the earlier games of a
/// watched one): a card with what is coming and how far it has come. A screen of its own run, never stepped.
/// </summary>
public static class CatchUpScene
{
    public const string Name = "CatchUp";

    public static void Build(GameRun run)
    {
        var root = new GameObject(Name);
        root.Add(new SpriteRenderer(FieldArt.Background, -10));
        Widgets.Card(root, "card", new Vector2(0f, 1.0f), 6.2f, 2.6f);
        Widgets.Label(root, "title", "", new Vector2(0f, 1.55f), 0.46f, Palette.Text);
        Widgets.Label(root, "progress", "", new Vector2(0f, 0.55f), 0.34f, Palette.Neon);
        run.World.Add(root);
    }

    public static void Show(World world, string title, double progress)
    {
        world.Require("title").Require<TextLabel>().Text = title;
        world.Require("progress").Require<TextLabel>().Text = $"{(int)(progress * 100)}%";
    }
}
