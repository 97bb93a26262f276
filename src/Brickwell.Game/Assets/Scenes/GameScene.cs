using System.Numerics;
using System.Reflection;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Builds the "Game" screen: the field, the paddle, the scoreboard and the directors, wired together.</summary>
public static class GameScene
{
    public static void Build(GameRun run)
    {
        var world = run.World;
        world.Add(Sprite("background", FieldArt.Background, Vector2.Zero, -10));
        BuildFrame(world);

        var paddle = world.Add(PlayerTemplates.Paddle());
        var scoreboard = BuildScoreboard(world);
        var diagnostics = BuildDiagnostics(world);

        var director = new GameObject("GameDirector");
        var game = director.Add(new GameDirector { ball = PlayerTemplates.Ball });
        (game.auxText1, game.auxText2, game.auxText3, game.auxText4, game.auxText5) =
            (diagnostics[0], diagnostics[1], diagnostics[2], diagnostics[3], diagnostics[4]);
        director.Add(WireTemplates(new BuildWall()));
        director.Add(WireTemplates(new BuildPipeline(), PipeTemplates.Named));
        director.Add(new BuildOthers { magnetar = PipeTemplates.Magnetar });
        director.Add(new PowerController());
        director.Add(new PowerGenerator());
        director.Add(new AddDirector());
        game.AddDirector = director;

        var music = new GameObject("MusicDirector");
        music.Add(new SoundPlayer());
        music.Add(new MusicDirector { musicTheme1 = SoundBank.MusicTheme1, musicTheme2 = SoundBank.MusicTheme2 });
        game.MusicDirector = world.Add(music);

        game.pauseCover = world.Add(Panels.Pause(game));
        game.levelcompletedCover = world.Add(Panels.LevelCompleted(game));
        game.gameoverCover = world.Add(Panels.GameOver(game));
        game.fiveStarsCover = world.Add(Panels.FiveStars());
        world.Add(director);
        _ = paddle;
        _ = scoreboard;
    }

    /// <summary>Gives a builder every template field by its own name (the wall's templates unless another set is named).</summary>
    public static T WireTemplates<T>(T builder, Func<string, Template> named = null)
    {
        named ??= BrickTemplates.Named;
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.FieldType == typeof(Template)) field.SetValue(builder, named(field.Name));
        return builder;
    }

    private static void BuildFrame(World world)
    {
        const float thick = 1f;
        float h = FieldMapping.Height;
        float sideX = FieldLayout.WallInnerX + thick / 2f;
        float sideH = FieldLayout.WallTopY + FieldLayout.HalfHeight;
        float sideY = (FieldLayout.WallTopY - FieldLayout.HalfHeight) / 2f;
        world.Add(Edge("WallL", "WallL", new Vector2(-sideX, sideY), thick, sideH, true));
        world.Add(Edge("WallR", "WallR", new Vector2(sideX, sideY), thick, sideH, true));
        world.Add(Edge("WallU", "WallU", new Vector2(0f, FieldLayout.WallTopY + thick / 2f), FieldMapping.Width, thick, true));
        world.Add(Edge("WallD", "WallD", new Vector2(0f, FieldLayout.GuardianFloorY - thick / 2f), FieldMapping.Width, thick, false));
        world.Add(Edge("top", "top", new Vector2(0f, h / 2f + thick / 2f), FieldMapping.Width, thick, false));

        var bottom = Edge("BottomEdge", "Untagged", new Vector2(0f, FieldLayout.BottomEdgeY - thick / 2f), FieldMapping.Width * 2f, thick, false);
        bottom.Add(new BottomController());
        world.Add(bottom);
    }

    private static GameObject Edge(string name, string tag, Vector2 at, float width, float height, bool drawn)
    {
        var edge = new GameObject(name, tag);
        edge.transform.localPosition = at;
        edge.Add(TriggerArea.Box(width, height));
        if (drawn) edge.Add(new SpriteRenderer(FieldArt.Wall(width, height), 0));
        return edge;
    }

    private static GameObject BuildScoreboard(World world)
    {
        var board = new GameObject("Scoreboard");
        board.transform.localPosition = new Vector2(0f, FieldLayout.ScoreY);
        var label = board.Add(new TextLabel { size = 0.6f, color = Palette.Text });
        board.Add(new ScoreboardController { scoreText = label });
        world.Add(board);

        var spares = new GameObject("SpareBalls");
        var icons = spares.Add(new LeftBallsController());
        for (int i = 0; i < icons.leftball.Length; i++)
        {
            var icon = spares.AddChild($"spare{i}", new Vector2(-3.45f + i * 0.3f, FieldLayout.SpareBallsY));
            icon.Add(new SpriteRenderer(PlayerArt.SpareBall, 10));
            icon.SetActive(i < 2);
            icons.leftball[i] = icon;
        }
        world.Add(spares);
        return board;
    }

    private static TextLabel[] BuildDiagnostics(World world)
    {
        var root = new GameObject("Diagnostics");
        var labels = new TextLabel[5];
        for (int i = 0; i < labels.Length; i++)
        {
            var line = root.AddChild($"auxText{i + 1}", new Vector2(-3.7f, 6.1f - i * 0.32f));
            labels[i] = line.Add(new TextLabel { size = 0.24f, color = Color.Hex(0x7CFFB2), align = TextAlign.Left, sortingOrder = 200 });
        }
        root.SetActive(false);
        world.Add(root);
        var toggle = new GameObject("DiagnosticsToggle");
        toggle.Add(new DiagnosticsToggle { labels = root });
        world.Add(toggle);
        return labels;
    }

    private static GameObject Sprite(string name, Sprite sprite, Vector2 at, int order)
    {
        var obj = new GameObject(name);
        obj.transform.localPosition = at;
        obj.Add(new SpriteRenderer(sprite, order));
        return obj;
    }
}
