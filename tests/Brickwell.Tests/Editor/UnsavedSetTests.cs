/*
 * Checks what becomes of unsaved editor changes when the program is left, and how they return at
 * the next start. Tests paint into EditorSession.Document, then leave through the EXIT button or
 * through UnsavedSetQuestion.BeforeClosing, and read the outcome from QuitRequested, the question
 * on screen and EditorSession.Unsaved. EditorRecovery forms the second half: Keep writes unsaved
 * changes to a recovery file in the folder, and TakeBack loads them into the session again. The
 * tests call both themselves, in the order in which a program end and the next start would need
 * them.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Editor;

/// <summary>
/// The set being made with changes never saved is not lost when the program ends: EXIT and the window's
/// close ask first (save, don't save, stay), and an end that cannot ask keeps the changes for the next start.
/// </summary>
public class UnsavedSetTests
{
    /// <summary>
    /// A single painted cell in the session's document is enough to count as an unsaved change;
    /// painted: false leaves the session without one.
    /// </summary>
    private static GameHarness Menu(InMemoryDataFolder folder, bool painted = true)
    {
        var h = new GameHarness(levelSets: folder);
        h.Host.Open("MainMenu");
        h.RunFrames(2);
        if (painted) EditorSession.Document.Paint(2, 3, 5);
        return h;
    }

    /// <summary>
    /// Needs the question to be on screen, since the button is looked up inside its form.
    /// </summary>
    private static void Answer(GameHarness h, string button)
    {
        var at = h.World.Find(UnsavedSetQuestion.NoticeName).Transform.Require("form").Require("button " + button).Position;
        h.Host.Click(at.X, at.Y);
        h.RunFrames(1);
    }

    /// <summary>
    /// Anything other than "exit" is taken as closing the window, which calls BeforeClosing
    /// directly instead of clicking.
    /// </summary>
    private static void Leave(GameHarness h, string how)
    {
        if (how == "exit") h.Host.Click("button EXIT");
        else UnsavedSetQuestion.BeforeClosing(h.Run);
        h.RunFrames(1);
    }

    /// <summary>
    /// Escape is paired only with EXIT, and a second closing only with closing the window; the
    /// three buttons are tried with both.
    /// </summary>
    public static TheoryData<string, string> Answers => new()
    {
        { "exit", "SAVE" }, { "exit", "DON'T SAVE" }, { "exit", "STAY" }, { "exit", "escape" },
        { "close", "SAVE" }, { "close", "DON'T SAVE" }, { "close", "STAY" }, { "close", "closed again" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Leaving_with_unsaved_changes_asks_and_does_what_the_answer_says(string how, string answer)
    {
        var folder = new InMemoryDataFolder();
        var h = Menu(folder);
        Leave(h, how);
        Assert.False(h.Run.QuitRequested, "the program ended without asking");
        Assert.True(UnsavedSetQuestion.IsUp(h.World));
        switch (answer)
        {
            case "escape":
                h.Host.PressKey(Key.Escape);
                h.RunFrames(1);
                break;
            case "closed again":
                Leave(h, how);
                break;
            default:
                Answer(h, answer);
                break;
        }
        // Escape and STAY keep the program running. A second closing while the question is up ends
        // it without an answer, so the question is still there and the changes still count as
        // unsaved.
        bool ends = answer is "SAVE" or "DON'T SAVE" or "closed again";
        Assert.Equal(ends, h.Run.QuitRequested);
        Assert.Equal(answer == "closed again", UnsavedSetQuestion.IsUp(h.World));
        // Only SAVE may write a set file.
        Assert.Equal(answer == "SAVE" ? ["my-level-set.txt"] : [], folder.List(LevelSetSaver.Extension));
        // Kept in the session (stay) or for the next start (closed again) unless saved or dropped.
        Assert.Equal(answer is not ("SAVE" or "DON'T SAVE"), EditorSession.Unsaved);
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("close")]
    public void With_nothing_unsaved_the_program_ends_at_once(string how)
    {
        var h = Menu(new InMemoryDataFolder(), painted: false);
        Leave(h, how);
        Assert.True(h.Run.QuitRequested);
    }

    [Fact]
    public void Closing_the_window_over_a_game_ends_at_once_and_the_changes_are_kept_for_the_next_start()
    {
        var folder = new InMemoryDataFolder();
        // Over a running game the question is not shown, so the closing goes through at once and
        // the changes depend on the recovery file.
        var h = new GameHarness(levelSets: folder).OpenGame();
        EditorSession.Document.Paint(2, 3, 5);
        UnsavedSetQuestion.BeforeClosing(h.Run);
        Assert.True(h.Run.QuitRequested);
        Assert.False(UnsavedSetQuestion.IsUp(h.World));
        EditorRecovery.Keep(folder, h.Host.Log);
        Assert.Equal([EditorRecovery.FileName], folder.List(".recovery"));
    }

    [Fact]
    public void A_save_that_fails_keeps_the_question_up_saying_why()
    {
        var h = Menu(new InMemoryDataFolder());
        // Without a name the set cannot be saved. The program must then stay open and give the
        // reason in the question, or the changes would be lost.
        EditorSession.Document.RenameSet("", "");
        Leave(h, "exit");
        Answer(h, "SAVE");
        Assert.False(h.Run.QuitRequested);
        var line = h.World.Find(UnsavedSetQuestion.NoticeName).Transform.Require("form").Require("line1").GameObject.Require<TextLabel>();
        Assert.Equal("Not saved: THE SET NEEDS A NAME", line.Text);
    }

    [Theory]
    [InlineData("a new set")]
    [InlineData("a set opened from its file")]
    public void Unsaved_changes_kept_at_the_end_are_back_in_the_editor_at_the_next_start_until_saved(string which)
    {
        var folder = new InMemoryDataFolder();
        var log = new MemoryLog();
        GameClassState.Reset();
        // An opened set has a file name and a version that must survive the recovery; a new one
        // has no file name and version 0.
        if (which != "a new set") EditorSession.Open(new LevelSet { Name = "Kept", Author = "Ann", Version = 3, FileName = "kept.txt", Levels = { LevelDocument.Blank(0) } });
        EditorSession.Document.Paint(2, 3, 5);
        EditorRecovery.Keep(folder, log);

        // The second harness plays the next start on the same folder, where TakeBack finds the
        // copy that Keep wrote.
        var h = new GameHarness(levelSets: folder);
        EditorRecovery.TakeBack(folder, log);
        Assert.True(EditorSession.Unsaved);
        var back = EditorSession.Document;
        Assert.Equal((5, which == "a new set" ? null : "kept.txt", which == "a new set" ? 0 : 3), (back.Level.Wall[3, 2], back.Set.FileName, back.Set.Version));
        h.Host.Open(LevelEditorControl.SceneName);
        h.RunFrames(2);
        var editor = h.World.Find(LevelEditorControl.SceneName).GetComponent<LevelEditorControl>();
        Assert.Equal(EditorSession.RecoveredMessage, editor.MessageText.Text);

        h.Host.Click("button SAVE");
        h.RunFrames(1);
        // The recovered set goes back into the file it came from, here kept.txt, because its file
        // name was kept with it. A new set gets a file named after the set.
        Assert.Contains(which == "a new set" ? "my-level-set.txt" : "kept.txt", folder.List(LevelSetSaver.Extension));
        // After the save nothing is unsaved, so another program end must leave no recovery file
        // behind.
        EditorRecovery.Keep(folder, log);
        Assert.Empty(folder.List(".recovery"));
    }

    [Fact]
    public void A_damaged_copy_is_left_as_it_is_with_one_line_and_nothing_unsaved_writes_none()
    {
        var folder = new InMemoryDataFolder();
        var log = new MemoryLog();
        GameClassState.Reset();
        EditorRecovery.Keep(folder, log);
        Assert.Empty(folder.List(".recovery"));

        // The wall row has 3 codes instead of 11, so the copy cannot be read as a set.
        folder.Files[EditorRecovery.FileName] = "set \"Half\" by \"\" version 1\nlevel 000 One\n1 2 3\n";
        EditorRecovery.TakeBack(folder, log);
        Assert.False(EditorSession.Unsaved);
        Assert.Single(log.Errors);
        // Nothing is unsaved at this point, yet the unreadable copy must not be removed as an
        // outdated one would be.
        EditorRecovery.Keep(folder, log);
        Assert.Equal([EditorRecovery.FileName], folder.List(".recovery"));
    }
}
