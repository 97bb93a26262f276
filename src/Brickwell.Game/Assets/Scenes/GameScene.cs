/*
 * Puts together the objects of the play screen and links their references, so that the director
 * can reach its labels, builders, music and panels. Build runs the whole path for a GameDirector:
 * field, director object, music and panels, level card, power parts, and last the director's entry
 * into the world. The public steps that deal with a director are generic over its type, so another
 * kind of director can be set up from the same parts, provided its caller keeps that order.
 * Nothing is stored here; the results live in the world and in the director's fields.
 */
using System.Numerics;
using System.Reflection;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Builds the "Game" screen: the field, the paddle, the scoreboard and the directors, wired together.</summary>
public static class GameScene
{
    public static void Build(GameRun run, Template ball)
    {
        var world = run.World;
        var paddle = BuildField(world);
        var diagnostics = BuildDiagnostics(world);

        // The templates and labels are handed over as plain fields, so a director made elsewhere
        // has to be given its own.
        var game = new GameDirector { ball = ball };
        var director = DirectorObject("GameDirector", game);
        (game.auxText1, game.auxText2, game.auxText3, game.auxText4, game.auxText5) =
            (diagnostics[0], diagnostics[1], diagnostics[2], diagnostics[3], diagnostics[4]);
        director.Add(new AddDirector());
        game.AddDirector = director;

        // Must run before the five stars panel is made, since it sets game.pauseButton, which that
        // panel is given.
        BuildMusicAndPanels(world, game);
        BuildLevelCard(world);
        game.fiveStarsCover = world.Add(Panels.FiveStars(game, game.pauseButton));
        PowerScene.Build(world, paddle, director);
        // The director enters the world last, once its labels, panels and music are set and the
        // power parts have been built on its object.
        world.Add(director);
    }

    /// <summary>The background, the wells, the walls with the bottom edge, the paddle and the scoreboard; gives the paddle.</summary>
    public static GameObject BuildField(World world)
    {
        // Between the wells at rest (-20) and lifted (-10), and above the bricks hidden behind it (-20, -25).
        world.Add(Sprite("background", FieldArt.Background, Vector2.Zero, -15));
        BuildWells(world);
        BuildFrame(world);
        var paddle = world.Add(PlayerTemplates.Paddle());
        BuildScoreboard(world);
        return paddle;
    }

    /// <summary>The director's object, not yet in the scene: the director, the builders it calls and the sounds of its turns.</summary>
    public static GameObject DirectorObject<T>(string name, GameDirectorCore<T> game) where T : GameDirectorCore<T>
    {
        var director = new GameObject(name);
        director.Add(game);
        director.Add(WireTemplates(new BuildWall()));
        director.Add(WireTemplates(new BuildPipeline(), PipeTemplates.Named));
        director.Add(new BuildOthers { magnetar = PipeTemplates.Magnetar });
        // An object of its own: the power director on this object has the object's sound player.
        var cues = director.AddChild("OutcomeSounds", Vector2.Zero);
        cues.Add(new SoundPlayer());
        // These are read each time they are called, not once here. Lives and GameOver come from
        // static members of a generic class, which exist separately for each T, so T has to be the
        // director's own type; with another T the sounds would follow a different game's counts.
        cues.Add(new OutcomeSounds
        {
            Lives = () => GameDirectorCore<T>.lives,
            LevelCompleted = () => game.levelCompleted,
            GameOver = () => GameDirectorCore<T>.inGOver,
            GameWon = () => game.inGEnded,
        });
        return director;
    }

    /// <summary>The music and the panels every director drives, wired to it.</summary>
    public static void BuildMusicAndPanels<T>(World world, GameDirectorCore<T> game) where T : GameDirectorCore<T>
    {
        var music = new GameObject("MusicDirector");
        music.Add(new SoundPlayer());
        music.Add(new MusicDirector { musicTheme1 = SoundBank.MusicTheme1, musicTheme2 = SoundBank.MusicTheme2 });
        game.MusicDirector = world.Add(music);

        // The pause button comes first because the three covers below take it as an argument.
        game.pauseButton = world.Add(Panels.PauseButton(game));
        game.pauseCover = world.Add(Panels.Pause(game, game.pauseButton));
        game.levelcompletedCover = world.Add(Panels.LevelCompleted(game, game.pauseButton));
        game.gameoverCover = world.Add(Panels.GameOver(game, game.pauseButton));
        world.Add(Panels.NameEntry());
    }

    /// <summary>Gives a builder every template field by its own name (the wall's templates unless another set is named).</summary>
    public static T WireTemplates<T>(T builder, Func<string, Template>? named = null)
    {
        named ??= BrickTemplates.Named;
        // The field's name is the key, so renaming a template field in a builder means renaming
        // its template too. Fields are looked up on T, the type known at the call, so a builder
        // passed as its base type would have only the base's fields filled. A name without a
        // template stops the build here instead of leaving a null to be met during play.
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.FieldType == typeof(Template)) field.SetValue(builder, named(field.Name) ?? throw new InvalidOperationException($"no template named {field.Name} for {typeof(T).Name}"));
        return builder;
    }

    /// <summary>
    /// Edges are placed by their centres, so each is pushed out by half its thickness to bring its
    /// inner face onto the layout's line: a side wall's centre is at 3.84 + 0.5 = 4.34 and its face
    /// at 3.84.
    /// </summary>
    private static void BuildFrame(World world)
    {
        const float Thick = 1f;
        float h = FieldMapping.Height;
        float sideX = FieldLayout.WallInnerX + Thick / 2f;
        // The side walls run from the bottom of the field up to the top wall's inner face; the
        // height is that span and sideY its midpoint.
        float sideH = FieldLayout.WallTopY + FieldLayout.HalfHeight;
        float sideY = (FieldLayout.WallTopY - FieldLayout.HalfHeight) / 2f;
        world.Add(Edge("WallL", "WallL", new Vector2(-sideX, sideY), Thick, sideH, true));
        world.Add(Edge("WallR", "WallR", new Vector2(sideX, sideY), Thick, sideH, true));
        world.Add(Edge("WallU", "WallU", new Vector2(0f, FieldLayout.WallTopY + Thick / 2f), FieldMapping.Width, Thick, true));
        // Not drawn, as it crosses the open field: its upper face is the guardians' line at -1.6,
        // its centre at -2.1.
        world.Add(Edge("WallD", "WallD", new Vector2(0f, FieldLayout.GuardianFloorY - Thick / 2f), FieldMapping.Width, Thick, false));
        world.Add(Edge("top", "top", new Vector2(0f, h / 2f + Thick / 2f), FieldMapping.Width, Thick, false));

        // Twice the field's width, so it reaches half a field beyond each side; its upper face is
        // at -6.3, where balls are lost.
        var bottom = Edge("BottomEdge", "Untagged", new Vector2(0f, FieldLayout.BottomEdgeY - Thick / 2f), FieldMapping.Width * 2f, Thick, false);
        bottom.Add(new BottomController());
        world.Add(bottom);
    }

    /// <summary>The eight wells: their dark mouths always on the background, their lit pictures behind it until lifted.</summary>
    private static void BuildWells(World world)
    {
        var root = new GameObject("Wells");
        var wells = new GameObject[AmbientArt.WellPlaces.Length];
        for (int i = 0; i < wells.Length; i++)
        {
            var socket = root.AddChild($"socket{i + 1}", AmbientArt.WellPlaces[i]);
            socket.Add(new SpriteRenderer(AmbientArt.WellSocket, -14));
            wells[i] = root.AddChild($"pozo{i + 1}", AmbientArt.WellPlaces[i]);
            wells[i].Add(new SpriteRenderer(AmbientArt.Well, -20));
        }
        // The controller has eight separate fields, so WellPlaces must hold at least eight places
        // or the indexing fails; a ninth would be drawn but never handed to the controller.
        var controller = new BackgroundController();
        (controller.pozo1, controller.pozo2, controller.pozo3, controller.pozo4) = (wells[0], wells[1], wells[2], wells[3]);
        (controller.pozo5, controller.pozo6, controller.pozo7, controller.pozo8) = (wells[4], wells[5], wells[6], wells[7]);
        root.Add(controller);
        world.Add(root);
    }

    /// <summary>
    /// An edge has its trigger area whether or not it is drawn; the tag is what tells one edge from
    /// another, and the caller adds it to the world.
    /// </summary>
    private static GameObject Edge(string name, string tag, Vector2 at, float width, float height, bool drawn)
    {
        var edge = new GameObject(name, tag);
        edge.Transform.LocalPosition = at;
        edge.Add(TriggerArea.Box(width, height));
        if (drawn) edge.Add(new SpriteRenderer(FieldArt.Wall(width, height), 0));
        return edge;
    }

    /// <summary>
    /// The right end of the tally's lines. At full width they reach left to 2.95 - 3.6 = -0.65,
    /// while the ninth spare ball is centred at -3.45 + 8 * 0.3 = -1.05, so widening the band or
    /// adding icons brings the two together.
    /// </summary>
    private const float TallyBandX = 2.95f;
    private const float TallyBandWidth = 3.6f;

    /// <summary>The card that names a player's level as it starts, under the wall and over the resting ball's path.</summary>
    private static void BuildLevelCard(World world)
    {
        var holder = new GameObject("LevelCard");
        // With a height of 1.2 the card spans y -3.35 to -2.15, below the guardians' line. The
        // labels are its children, so their places are relative to its centre and they move and
        // hide with it.
        var card = holder.AddChild("card", new Vector2(0f, -2.75f));
        card.Add(new SpriteRenderer(MenuArt.Card(6.6f, 1.2f), Widgets.CardOrder - 20));
        var name = Widgets.Label(card, "levelName", "", new Vector2(0f, 0.2f), 0.3f, Palette.Text, order: Widgets.CardOrder - 18);
        var author = Widgets.Label(card, "setAuthor", "", new Vector2(0f, -0.25f), 0.22f, Palette.Neon, order: Widgets.CardOrder - 18);
        // Leaves a quarter unit free at each side of the 6.6 wide card.
        name.MaxWidth = author.MaxWidth = 6.1f;
        holder.Add(new LevelCardControl { Card = card, NameText = name, AuthorText = author });
        world.Add(holder);
    }

    private static void BuildScoreboard(World world)
    {
        var board = new GameObject("Scoreboard");
        board.Transform.LocalPosition = new Vector2(0f, FieldLayout.ScoreY);
        // The longest messages ("GAME COMPLETED", "JOKERS LEFT: 999") shrink to stay inside the walls.
        var label = board.Add(new TextLabel { Size = 0.6f, Color = Palette.Text, MaxWidth = 7.2f });
        board.Add(new ScoreboardController { scoreText = label });
        world.Add(board);

        // Two lines ending by the pause button, clear of the ninth spare ball on the left.
        var band = new GameObject("TallyBand");
        band.Transform.LocalPosition = new Vector2(TallyBandX, FieldLayout.SpareBallsY);
        var tally = band.Add(new TextLabel { Size = 0.22f, Color = Palette.Text, Align = TextAlign.Right, MaxWidth = TallyBandWidth, SortingOrder = 10 });
        band.Add(new TallyBandController { TallyLabel = tally });
        world.Add(band);

        var spares = new GameObject("SpareBalls");
        var icons = spares.Add(new LeftBallsController());
        // The controller's array sets how many icons there are, and its order runs left to right.
        for (int i = 0; i < icons.leftball.Length; i++)
        {
            var icon = spares.AddChild($"spare{i}", new Vector2(-3.45f + i * 0.3f, FieldLayout.SpareBallsY));
            icon.Add(new SpriteRenderer(PlayerArt.SpareBall, 10));
            // Only the first two icons show at the start; the rest exist but are switched off.
            icon.SetActive(i < 2);
            icons.leftball[i] = icon;
        }
        world.Add(spares);
    }

    private static TextLabel[] BuildDiagnostics(World world)
    {
        var root = new GameObject("Diagnostics");
        var labels = new TextLabel[5];
        // Build hands these five out by index to auxText1 to auxText5, so the count and the order
        // must match there.
        for (int i = 0; i < labels.Length; i++)
        {
            var line = root.AddChild($"auxText{i + 1}", new Vector2(-3.7f, 6.1f - i * 0.32f));
            labels[i] = line.Add(new TextLabel { Size = 0.24f, Color = Color.Hex(0x7CFFB2), Align = TextAlign.Left, SortingOrder = 200 });
        }
        root.SetActive(false);
        world.Add(root);
        // The toggle has an object of its own, so that switching the labels' root off does not
        // switch the toggle off with it.
        var toggle = new GameObject("DiagnosticsToggle");
        toggle.Add(new DiagnosticsToggle { Labels = root });
        world.Add(toggle);
        return labels;
    }

    /// <summary>
    /// Only makes the object; the caller adds it to the world.
    /// </summary>
    private static GameObject Sprite(string name, Sprite sprite, Vector2 at, int order)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = at;
        obj.Add(new SpriteRenderer(sprite, order));
        return obj;
    }
}
