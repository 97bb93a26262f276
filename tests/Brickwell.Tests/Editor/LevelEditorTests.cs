/*
 * Drives the level editor, the level set list and the game through simulated mouse and keyboard
 * input, then checks the document, the stored files and preferences, and the texts on screen.
 * OpenEditor supplies a running harness with the editor component, Pick and Drag make the mouse
 * gestures, and MakeSet builds a ready set for the tests that save or play one. Frames are run
 * after each input so that the scene has handled it before anything is asserted. EditorSession and
 * PlayingSet are reached through their types, not through a scene, so they carry the document and
 * the chosen set from one scene to the next.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Editor;

/// <summary>
/// Cells are addressed in two orders here. Cell, Drag, Paint and PaintPipe take the column first,
/// and so does GameDirector.matrix1, while Wall and Cells are indexed by row first: Paint(2, 3, 5)
/// puts 5 into Wall[3, 2].
/// </summary>
public class LevelEditorTests
{
    private static Vector2 Cell(int c, int r) => FieldLayout.Cell(c, r);

    /// <summary>
    /// Pass a folder or a preference store when the test has to look into it afterwards or fill it
    /// beforehand; without a folder a new empty one is used. The editor component belongs to the
    /// scene opened here, so a test that leaves and comes back must look it up again.
    /// </summary>
    private static (GameHarness h, LevelEditorControl editor) OpenEditor(InMemoryDataFolder folder = null, InMemoryPreferenceStore prefs = null)
    {
        var h = new GameHarness(prefs: prefs, levelSets: folder ?? new InMemoryDataFolder());
        h.Host.Open(LevelEditorControl.SceneName);
        h.RunFrames(2);
        return (h, h.World.Find(LevelEditorControl.SceneName).GetComponent<LevelEditorControl>());
    }

    /// <summary>A drag with the left button from one cell to another along a row.</summary>
    private static void Drag(GameHarness h, (int c, int r) from, (int c, int r) to)
    {
        // The button goes down and gets a frame of its own before the pointer moves, so the stroke
        // begins on the first cell.
        h.Host.MouseDown(Cell(from.c, from.r).X, Cell(from.c, from.r).Y);
        h.RunFrames(1);
        // One frame per column lets the editor see the pointer on each cell in turn. The loop only
        // counts upwards and takes its row from the end cell, so from.c must not exceed to.c and
        // both ends should share a row.
        for (int c = from.c; c <= to.c; c++)
        {
            h.Host.PointAt(Cell(c, to.r).X, Cell(c, to.r).Y);
            h.RunFrames(1);
        }
        h.Host.MouseUp();
        h.RunFrames(1);
    }

    [Fact]
    public void The_editor_opens_with_the_wall_selected_so_keys_paint_and_rename_nothing()
    {
        var (h, editor) = OpenEditor();
        Assert.Same(editor.WallArea, h.Run.Buttons.Focused);
        Assert.False(h.Run.Input.WantsText, "a name field takes the keys as the editor opens");
        // Letters would land in a name field if one had the focus. The set's name staying at its
        // default shows that they went nowhere, while Space paints the cell under the cursor with
        // the wall brush.
        h.Host.Type("xy");
        h.Host.PressKey(Key.Space);
        h.RunFrames(1);
        Assert.Equal("My level set", editor.Document.Set.Name);
        Assert.Equal(editor.WallBrush, editor.Document.Level.Wall[editor.At.r, editor.At.c]);
    }

    /// <summary>
    /// Both keys must end only the typing. Escape in particular must not also count as leaving the
    /// scene, which is why the scene name is checked after two frames.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void Escape_or_enter_in_a_name_field_ends_the_typing_and_the_editor_stays(Key key)
    {
        var (h, editor) = OpenEditor();
        // The mouse passing over the field selects it, and the keys type into it.
        var field = h.World.Find("button SET:").Transform.Position;
        // Two different positions in two frames make the pointer move over the field; it is this
        // movement that selects it, with no click.
        h.Host.PointAt(field.X + 0.3f, field.Y);
        h.RunFrames(1);
        h.Host.PointAt(field.X, field.Y);
        h.RunFrames(1);
        Assert.True(editor.Fields[0].Typing);
        h.Host.Type("ab");
        h.RunFrames(1);
        h.Host.PressKey(key);
        h.RunFrames(2);
        Assert.Equal(LevelEditorControl.SceneName, h.Run.SceneName);
        Assert.Same(editor.WallArea, h.Run.Buttons.Focused);
        Assert.False(h.Run.Input.WantsText);
        // Typing appends to the text already there, and ending it with either key keeps what was
        // typed: "My level set" and "ab" give "My level setab".
        Assert.Equal("My level setab", editor.Document.Set.Name);
    }

    /// <summary>
    /// The number in a swatch's name is the code its brush then paints, so "swatch 4" leads to 4 in
    /// the wall. The brush stays selected for later strokes.
    /// </summary>
    private static void Pick(GameHarness h, string swatch)
    {
        var at = h.World.Find(swatch).Transform.Position;
        h.Host.Click(at.X, at.Y);
        h.RunFrames(1);
    }

    [Fact]
    public void A_drag_paints_a_row_and_one_undo_takes_the_whole_stroke_back()
    {
        var (h, editor) = OpenEditor();
        Pick(h, "swatch 4");
        Drag(h, (0, 2), (10, 2));
        // Columns 0 to 10 are the full width of a row, so this covers both ends of the stroke as
        // well as the cells between.
        Assert.All(Enumerable.Range(0, 11), c => Assert.Equal(4, editor.Document.Level.Wall[2, c]));
        Assert.Same(BrickArt.Brick(4), editor.Cells[2, 7].Sprite);

        // A single click has to clear all eleven cells. If each painted cell were its own undo
        // step, only one of them would go back to 0.
        h.Host.Click("button UNDO");
        h.RunFrames(1);
        Assert.All(Enumerable.Range(0, 11), c => Assert.Equal(0, editor.Document.Level.Wall[2, c]));
        h.Host.Click("button REDO");
        h.RunFrames(1);
        Assert.Equal(4, editor.Document.Level.Wall[2, 10]);
    }

    [Fact]
    public void A_new_stroke_after_an_undo_leaves_nothing_to_redo()
    {
        var (h, editor) = OpenEditor();
        Pick(h, "swatch 4");
        Drag(h, (0, 2), (10, 2));
        h.Host.Click("button UNDO");
        h.RunFrames(1);
        // This stroke comes between the undo and the redo and must discard the undone one. The
        // redo click then changes nothing: row 2 stays empty and row 5 keeps its new bricks.
        Drag(h, (0, 5), (3, 5));
        h.Host.Click("button REDO");
        h.RunFrames(1);
        Assert.All(Enumerable.Range(0, 11), c => Assert.Equal(0, editor.Document.Level.Wall[2, c]));
        Assert.Equal(4, editor.Document.Level.Wall[5, 3]);
    }

    [Fact]
    public void A_finding_appears_at_its_cell_for_a_sealed_brick_and_goes_when_it_is_mended()
    {
        var (h, editor) = OpenEditor();
        Pick(h, "swatch 46");
        // These eight cells form a closed ring around column 5, row 8, which is left empty for the
        // counted brick placed next.
        foreach (var (c, r) in new[] { (4, 7), (5, 7), (6, 7), (4, 8), (6, 8), (4, 9), (5, 9), (6, 9) })
        {
            h.Host.Click(Cell(c, r).X, Cell(c, r).Y);
            h.Host.MouseDown(Cell(c, r).X, Cell(c, r).Y);
            h.RunFrames(1);
            h.Host.MouseUp();
            h.RunFrames(1);
        }
        Pick(h, "swatch 1");
        h.Host.MouseDown(Cell(5, 8).X, Cell(5, 8).Y);
        h.RunFrames(1);
        h.Host.MouseUp();
        h.RunFrames(1);

        Assert.Equal("1 FINDING: KEPT AS A DRAFT UNTIL MENDED", editor.FindingsTitle.Text);
        // The finding may be wrapped over several labels, so the filled ones are joined with
        // spaces before the text is compared. The column and row in it count from 0, as in Cell(5,
        // 8).
        Assert.Equal("1. counted cell (column 5, row 8) (code 1) is sealed off from below",
            string.Join(" ", editor.FindingLines.Select(l => l.Text).Where(t => t.Length > 0)));
        Assert.True(editor.Markers[0].ActiveSelf);
        Assert.Equal(Cell(5, 8), (Vector2)editor.Markers[0].Transform.Position);

        // The right button erases the steel under it: the brick can be reached again.
        h.Host.PointAt(Cell(5, 9).X, Cell(5, 9).Y);
        h.Host.HoldKey(Key.Erase);
        h.RunFrames(2);
        h.Host.ReleaseKey(Key.Erase);
        h.RunFrames(1);
        Assert.Equal(0, editor.Document.Level.Wall[9, 5]);
        Assert.StartsWith("NO FINDINGS", editor.FindingsTitle.Text);
        Assert.False(editor.Markers[0].ActiveSelf);
    }

    [Fact]
    public void The_keyboard_cursor_moves_on_the_wall_and_space_paints_and_delete_erases()
    {
        var (h, editor) = OpenEditor();
        Pick(h, "swatch 9");
        h.Host.PointAt(Cell(1, 1).X, Cell(1, 1).Y); // the moving mouse gives the wall the focus
        h.RunFrames(1);
        h.Host.PointAt(Cell(0, 0).X, Cell(0, 0).Y);
        h.RunFrames(1);
        // With the pointer taken away, only the keys move the cursor, which stays where the mouse
        // last put it, at column 0, row 0.
        h.Host.PointAt(null);
        // From (0, 0) two steps right and one down lead to column 2, row 1, which is Wall[1, 2].
        // Each key gets its own frame so that the two presses of Right count as two steps.
        foreach (var key in new[] { Key.Right, Key.Right, Key.Down, Key.Space })
        {
            h.Host.PressKey(key);
            h.RunFrames(1);
        }
        Assert.Equal(9, editor.Document.Level.Wall[1, 2]);
        Assert.True(editor.WallArea.Focused);
        h.Host.PressKey(Key.Erase);
        h.RunFrames(1);
        Assert.Equal(0, editor.Document.Level.Wall[1, 2]);
        // The cursor is still at column 2, row 1 after the erasing, so left and up lead to column
        // 1, row 0, which is Wall[0, 1]. The brush is still 9, because erasing does not change it.
        foreach (var key in new[] { Key.Left, Key.Up, Key.Space })
        {
            h.Host.PressKey(key);
            h.RunFrames(1);
        }
        Assert.Equal(9, editor.Document.Level.Wall[0, 1]);
    }

    /// <summary>
    /// Works on the document alone, without a harness. Ready is part of what an undo restores, so
    /// it returns with the wall and needs no second MarkReady.
    /// </summary>
    [Fact]
    public void A_level_with_findings_stays_a_draft_and_a_change_that_brings_one_makes_a_ready_level_a_draft()
    {
        var document = LevelDocument.Fresh();
        Assert.False(document.MarkReady(true)); // no counted cell yet
        document.Paint(3, 3, 2);
        Assert.True(document.MarkReady(true));
        Assert.True(document.Level.Ready);
        // The four steel cells close the brick at (3, 3) from below, left, right and above, in
        // that order. After the last one the brick is sealed off, and the document drops Ready by
        // itself.
        document.Paint(3, 4, 46);
        document.Paint(2, 3, 46);
        document.Paint(4, 3, 46);
        document.Paint(3, 2, 46);
        Assert.False(document.Level.Ready);
        Assert.True(document.Undo()); // back before the last steel: ready again, as it then was
        Assert.True(document.Level.Ready);
        Assert.Empty(document.Findings);
    }

    [Fact]
    public void Names_are_typed_into_their_fields()
    {
        var (h, editor) = OpenEditor();
        var field = h.World.Find("button NAME:");
        // A small step sideways, then back to the middle, counts as mouse movement over the field
        // and so selects it.
        h.Host.PointAt(field.Transform.Position.X - 0.1f, field.Transform.Position.Y);
        h.RunFrames(1);
        h.Host.PointAt(field.Transform.Position.X, field.Transform.Position.Y);
        h.RunFrames(1);
        // The backspace turns "Level 000" into "Level 00", then "9 " and the x follow, which gives
        // "Level 009 x". The quotation marks are left out of the name; in a set file they enclose
        // the names.
        h.Host.Type("\b9 \"x\"");
        h.RunFrames(1);
        Assert.Equal("Level 009 x", editor.Document.Level.Name);
        Assert.True(h.Run.Input.WantsText);
    }

    /// <summary>A three-level set made on the screen: a row of bricks, a pipe with two mouths and a guardian, all ready.</summary>
    private static void MakeSet(GameHarness h, LevelEditorControl editor)
    {
        Pick(h, "swatch 3");
        Drag(h, (0, 1), (10, 1));
        // From here on the document is changed directly, not through the mouse. The pipe parts are
        // placed with PaintPipe and the guardian with Paint.
        var document = editor.Document;
        document.PaintPipe(0, 5, 31);
        document.PaintPipe(0, 6, 5);
        document.PaintPipe(1, 6, 1);
        document.PaintPipe(2, 6, 8);
        document.PaintPipe(2, 5, 31);
        document.Paint(5, 10, 72);
        document.ToggleMagnetar(new Vector2(2.1f, 1.1f));
        Assert.Empty(document.Findings);
        Assert.True(document.MarkReady(true));
        // AddLevel also makes the new level the current one, so Paint and MarkReady act on it. It
        // needs at least one counted brick, or MarkReady would refuse.
        for (int n = 1; n < 3; n++)
        {
            document.AddLevel();
            document.Paint(n, 0, 7);
            Assert.True(document.MarkReady(true));
        }
        // The set's name decides its file name on saving: "Three walls" becomes three-walls.txt,
        // which the tests look for.
        document.RenameSet("Three walls", "Ann");
        // Callers go on with editor.Document.Level and expect level 0, but the loop above ends on
        // level 2.
        document.Show(0);
    }

    [Fact]
    public void A_set_made_saved_listed_and_played_lays_the_cells_pipes_and_magnetar_it_was_made_with()
    {
        var folder = new InMemoryDataFolder();
        var (h, editor) = OpenEditor(folder);
        MakeSet(h, editor);
        // Taken before the set is saved and the scenes change, so the wall laid in the game is
        // compared with what was made in the editor.
        var made = editor.Document.Set.Copy();
        h.Host.Click("button SAVE");
        h.RunFrames(1);
        Assert.Equal("SAVED AS THREE-WALLS.TXT, VERSION 1", editor.MessageText.Text);
        Assert.Equal(new[] { "three-walls.txt" }, folder.List(".txt"));

        h.Host.Click("button BACK");
        h.RunFrames(2);
        h.Host.Open(LevelSetsControl.SceneName);
        h.RunFrames(2);
        var sets = h.World.Find(LevelSetsControl.SceneName).GetComponent<LevelSetsControl>();
        // Entry 0 is the built-in set, so the only file in the folder is entry 1.
        Assert.Equal("THREE WALLS", sets.Titles[1].Text);
        Assert.Equal(("BY ANN, 3 LEVELS, VERSION 1", "HI SCORE 0"), (sets.Infos[1].Text, sets.Details[1].Text));
        sets.Choose(1);
        h.RunFrames(3);

        // The indices are swapped on purpose: the document keeps the wall by row and column, the
        // game by column and row.
        for (int r = 0; r < FieldLayout.Rows; r++)
            for (int c = 0; c < FieldLayout.Columns; c++)
                Assert.Equal(made.Levels[0].Wall[r, c], GameDirector.matrix1[c, r]);
        Assert.Equal(2, h.Tagged("pipe").Length);
        Assert.Single(h.Tagged("guardian"));
        Assert.Single(h.World.Objects, o => o.Name == "magnetar" && !o.IsDestroyed);
        var card = h.World.Find("LevelCard").GetComponent<LevelCardControl>();
        Assert.Equal(("LEVEL 000: LEVEL 000", "THREE WALLS, BY ANN"), (card.NameText.Text, card.AuthorText.Text));
        Assert.True(card.Card.ActiveSelf);
    }

    [Fact]
    public void A_sets_progress_and_high_score_leave_the_built_in_sets_alone()
    {
        var folder = new InMemoryDataFolder();
        // The built-in sets use the plain keys, a set from a file the same keys followed by "@"
        // and its file name. The values stored here differ from all that the played set will
        // write, so an overwritten key would show.
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", 12);
        prefs.SetInt("MaxLevel", 40);
        prefs.SetInt("HiScore", 5000);
        prefs.SetInt("NumJokers", 7);
        var (h, editor) = OpenEditor(folder, prefs);
        MakeSet(h, editor);
        h.Host.Click("button SAVE");
        h.RunFrames(1);
        // The set is read back from the saved file and chosen before the game opens, as the game
        // starts with the set chosen at that time.
        PlayingSet.Choose(LevelFileReader.ReadSet("three-walls.txt", folder.Files["three-walls.txt"]).Set);
        h.OpenGame();
        // Level 0 and 3 jokers show that the set starts afresh and takes over neither the stored
        // level 12 nor the 7 jokers.
        Assert.Equal((0, 3), (GameDirector.level, GameDirector.jokers));
        GameDirector.score = 120;
        h.CompleteLevel();
        h.Director.nextLevel();
        h.RunFrames(2);
        h.Director.backToMainMenu();
        h.RunFrames(2);

        // Finishing level 0 with 120 points moves both the level and the highest level to 1 and
        // stores 120 as the high score. The default of -1 tells a missing key from a stored 0.
        Assert.Equal((1, 1, 120), (prefs.GetInt("Level@three-walls.txt", -1), prefs.GetInt("MaxLevel@three-walls.txt", -1), prefs.GetInt("HiScore@three-walls.txt", -1)));
        Assert.Equal((12, 40, 5000, 7), (prefs.GetInt("Level", -1), prefs.GetInt("MaxLevel", -1), prefs.GetInt("HiScore", -1), prefs.GetInt("NumJokers", -1)));
    }

    [Fact]
    public void Test_play_plays_the_level_at_once_stores_nothing_and_escape_brings_the_editor_back_as_it_was()
    {
        var prefs = new InMemoryPreferenceStore();
        var (h, editor) = OpenEditor(prefs: prefs);
        MakeSet(h, editor);
        var before = editor.Document.Level.Copy();
        h.Host.Click("button TEST PLAY");
        h.RunFrames(3);
        Assert.NotNull(h.World.Find("GameDirector"));
        Assert.Equal(before.Wall[1, 4], GameDirector.matrix1[4, 1]);
        // Saving is called outright, so the missing keys show that a test play stores nothing even
        // when asked to.
        h.Director.saveDatas();
        Assert.DoesNotContain(SetProgress.Keys, prefs.HasKey);

        h.Host.PressKey(Key.Escape);
        h.RunFrames(2);
        // The editor scene was opened anew, so its component is looked up again; the level must
        // equal the copy taken before the game began.
        var back = h.World.Find(LevelEditorControl.SceneName).GetComponent<LevelEditorControl>();
        Assert.True(before.SameAs(back.Document.Level));
        Assert.Equal(3, back.Document.Set.Levels.Count);
        Assert.False(PlayingSet.TestPlay);
    }

    /// <summary>The pause key reaches the game as Escape: in a test play it left for the editor, and the cards' way out said MAIN MENU.</summary>
    [Fact]
    public void In_a_test_play_the_pause_key_pauses_and_the_cards_way_out_says_editor()
    {
        var (h, editor) = OpenEditor();
        MakeSet(h, editor);
        h.Host.Click("button TEST PLAY");
        h.RunFrames(3);
        // Both keys are pressed before the next frame, so the game meets them together and must
        // take them as one pause, not as the way out.
        h.Host.PressKey(Key.P);
        h.Host.PressKey(Key.Escape);
        h.RunFrames(2);
        Assert.NotNull(h.World.Find("GameDirector"));
        Assert.Equal(0f, h.Run.Time.TimeScale);
        Assert.Null(h.World.Find("button MAIN MENU"));

        // The pause card slides in, so the button is clicked only once the card has come to rest.
        h.RunUntil(() => h.Director.pauseCover.GetComponent<SlidingPanelController>().IsResting, 60, "the pause card is up");
        h.Host.Click("button EDITOR");
        h.RunFrames(2);
        Assert.NotNull(h.World.Find(LevelEditorControl.SceneName));
        Assert.False(PlayingSet.TestPlay);
    }

    [Theory]
    [InlineData("new set", "SAVE")]
    [InlineData("edit", "DON'T SAVE")]
    [InlineData("new set", "STAY")]
    [InlineData("new set", "saved first")]
    public void New_set_and_edit_ask_before_they_drop_the_set_being_made_with_unsaved_changes(string command, string answer)
    {
        bool savedFirst = answer == "saved first";
        var folder = new InMemoryDataFolder();
        // Gives the edit case a set to open. In that case nothing else is saved, so kept.txt is
        // entry 1 of the list, after the built-in set.
        folder.Files["kept.txt"] = LevelSetWriter.Write(new LevelSet { Name = "Kept", Levels = { LevelDocument.Blank(0) } });
        var (h, editor) = OpenEditor(folder);
        Drag(h, (0, 2), (3, 2));
        var made = editor.Document;
        if (savedFirst)
        {
            h.Host.Click("button SAVE");
            h.RunFrames(1);
        }
        // Leaving the editor does not drop the set: the session still holds the same document,
        // which is why the list has to ask.
        h.Host.Click("button BACK");
        h.RunFrames(2);
        h.Host.Open(LevelSetsControl.SceneName);
        h.RunFrames(2);
        var sets = h.World.Find(LevelSetsControl.SceneName).GetComponent<LevelSetsControl>();
        Action press = command == "edit" ? () => sets.Edit(1) : sets.NewSet;

        press();
        h.RunFrames(2);
        // With the set already saved there is nothing to lose, so the command goes straight to the
        // editor and no question is looked for.
        if (!savedFirst)
        {
            Assert.Equal(LevelSetsControl.SceneName, h.Run.SceneName);
            Assert.True(UnsavedSetQuestion.IsUp(h.World), "the set being made was dropped unasked");
            Assert.Same(made, EditorSession.Document);
            var at = h.World.Find(UnsavedSetQuestion.NoticeName).Transform.Require("form").Require("button " + answer).Position;
            h.Host.Click(at.X, at.Y);
            h.RunFrames(2);
        }
        // The file exists only if the set was saved, through the question or beforehand; the other
        // answers must not write one.
        Assert.Equal(answer == "SAVE" || savedFirst, folder.List(LevelSetSaver.Extension).Contains("my-level-set.txt"));
        if (answer == "STAY")
        {
            Assert.Equal(LevelSetsControl.SceneName, h.Run.SceneName);
            Assert.Same(made, EditorSession.Document);
            return;
        }
        Assert.Equal(LevelEditorControl.SceneName, h.Run.SceneName);
        Assert.NotSame(made, EditorSession.Document);
    }

    [Fact]
    public void Level_sets_lists_a_damaged_file_by_its_first_problem_and_line_and_will_not_play_it()
    {
        var folder = new InMemoryDataFolder();
        folder.Files["broken.txt"] = "set \"Broken\" by \"Bo\" version 1\nlevel 000 One\n1 2 3\n";
        folder.Files["drafty.txt"] = LevelSetWriter.Write(new LevelSet { Name = "Drafty", Levels = { LevelDocument.Blank(0) } });
        var h = new GameHarness(levelSets: folder);
        h.Host.Open(LevelSetsControl.SceneName);
        h.RunFrames(2);
        var sets = h.World.Find(LevelSetsControl.SceneName).GetComponent<LevelSetsControl>();
        // A damaged file is listed under its file name, as no set could be read from it, while a
        // readable draft appears under the name of its set.
        Assert.Equal(new[] { "BRICKWELL  (PLAYING)", "BROKEN.TXT", "DRAFTY" }, sets.Titles.Take(3).Select(t => t.Text));
        Assert.Equal("line 3: level 000 row 0: 3 codes, expected 11", sets.Infos[1].Text);
        Assert.Equal(("1 LEVELS, VERSION 1", "LEVEL 000 IS A DRAFT, NOT READY YET"), (sets.Infos[2].Text, sets.Details[2].Text));
        Assert.False(sets.EditButtons[1].ActiveSelf);
        // Choosing the damaged entry must do nothing at all: no game opens and no set becomes the
        // current one.
        sets.Choose(1);
        h.RunFrames(2);
        Assert.Null(h.World.Find("GameDirector"));
        Assert.Null(PlayingSet.Current);
    }
}
