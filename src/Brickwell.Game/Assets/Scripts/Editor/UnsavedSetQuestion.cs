using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Asked before the set being made is dropped with changes never saved (NEW SET or EDIT under LEVEL SETS,
/// EXIT, closing the window): SAVE writes it and goes on, DON'T SAVE drops the changes and goes on, STAY
/// (or Escape) takes the question away and nothing else happens. With nothing unsaved it goes on at once.
/// </summary>
public static class UnsavedSetQuestion
{
    public const string NoticeName = "UnsavedSet";

    /// <summary>Goes on now when nothing is unsaved; else asks, unless it is asking already.</summary>
    public static void Before(GameRun run, Action goOn)
    {
        if (!EditorSession.Unsaved)
        {
            goOn();
            return;
        }
        if (IsUp(run.World)) return;
        GameObject card = null!;
        card = Notices.Form(run.World, NoticeName, "UNSAVED CHANGES",
            ["The level set you are making has", "changes that were never saved."], escapeCloses: true, preferred: 0,
            ("SAVE", () => Save(run, card, goOn)),
            ("DON'T SAVE", () =>
            {
                EditorSession.Drop();
                run.World.Destroy(card);
                goOn();
            }),
            ("STAY", () => run.World.Destroy(card)));
    }

    /// <summary>
    /// The window is closed: asked as EXIT asks, except over a game in play (a card there would change the
    /// game's recorded steps) and when it is closed again while asked; the program then ends, and the
    /// changes are kept for the next start (<see cref="EditorRecovery"/>).
    /// </summary>
    public static void BeforeClosing(GameRun run)
    {
        if (run.SceneName is "Game" or GameSceneZ.Name || IsUp(run.World)) run.Quit();
        else Before(run, run.Quit);
    }

    public static bool IsUp(World world) => world.Find(NoticeName) != null;

    private static void Save(GameRun run, GameObject card, Action goOn)
    {
        if (LevelSetSaver.Save(run.LevelSets, EditorSession.Document) is { } problem)
        {
            // The question stays, saying why; DON'T SAVE and STAY are still there.
            run.Log.Error($"The level set was not saved: {problem}");
            var form = card.Transform.Require("form");
            form.Require("line1").GameObject.Require<TextLabel>().Text = "Not saved: " + problem;
            form.Require("line2").GameObject.Require<TextLabel>().Text = "";
            return;
        }
        run.World.Destroy(card);
        goOn();
    }
}
