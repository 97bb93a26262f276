using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Editor;

public class LevelEditorTests
{
    private static Vector2 cell(int c, int r) => FieldLayout.Cell(c, r);

    private static (GameHarness h, LevelEditorControl editor) openEditor(InMemoryDataFolder folder = null, InMemoryPreferenceStore prefs = null)
    {
        var h = new GameHarness(prefs: prefs, levelSets: folder ?? new InMemoryDataFolder());
        h.Host.Open(LevelEditorControl.SceneName);
        h.RunFrames(2);
        return (h, h.World.Find(LevelEditorControl.SceneName).GetComponent<LevelEditorControl>());
    }

    /// <summary>A drag with the left button from one cell to another along a row.</summary>
    private static void drag(GameHarness h, (int c, int r) from, (int c, int r) to)
    {
        h.Host.MouseDown(cell(from.c, from.r).X, cell(from.c, from.r).Y);
        h.RunFrames(1);
        for (int c = from.c; c <= to.c; c++)
        {
            h.Host.PointAt(cell(c, to.r).X, cell(c, to.r).Y);
            h.RunFrames(1);
        }
        h.Host.MouseUp();
        h.RunFrames(1);
    }

    private static void pick(GameHarness h, string swatch)
    {
        var at = h.World.Find(swatch).transform.position;
        h.Host.Click(at.X, at.Y);
        h.RunFrames(1);
    }

    [Fact]
    public void a_drag_paints_a_row_and_one_undo_takes_the_whole_stroke_back()
    {
        var (h, editor) = openEditor();
        pick(h, "swatch 4");
        drag(h, (0, 2), (10, 2));
        Assert.All(Enumerable.Range(0, 11), c => Assert.Equal(4, editor.document.level.wall[2, c]));
        Assert.Same(BrickArt.Brick(4), editor.cells[2, 7].sprite);

        h.Host.Click("button UNDO");
        h.RunFrames(1);
        Assert.All(Enumerable.Range(0, 11), c => Assert.Equal(0, editor.document.level.wall[2, c]));
        h.Host.Click("button REDO");
        h.RunFrames(1);
        Assert.Equal(4, editor.document.level.wall[2, 10]);
    }

    [Fact]
    public void a_finding_appears_at_its_cell_for_a_sealed_brick_and_goes_when_it_is_mended()
    {
        var (h, editor) = openEditor();
        pick(h, "swatch 46");
        foreach (var (c, r) in new[] { (4, 7), (5, 7), (6, 7), (4, 8), (6, 8), (4, 9), (5, 9), (6, 9) })
        {
            h.Host.Click(cell(c, r).X, cell(c, r).Y);
            h.Host.MouseDown(cell(c, r).X, cell(c, r).Y);
            h.RunFrames(1);
            h.Host.MouseUp();
            h.RunFrames(1);
        }
        pick(h, "swatch 1");
        h.Host.MouseDown(cell(5, 8).X, cell(5, 8).Y);
        h.RunFrames(1);
        h.Host.MouseUp();
        h.RunFrames(1);

        Assert.Equal("1 FINDING: KEPT AS A DRAFT UNTIL MENDED", editor.findingsTitle.text);
        Assert.Equal("1. counted cell (column 5, row 8) (code 1) is sealed off from below",
            string.Join(" ", editor.findingLines.Select(l => l.text).Where(t => t.Length > 0)));
        Assert.True(editor.markers[0].activeSelf);
        Assert.Equal(cell(5, 8), (Vector2)editor.markers[0].transform.position);

        // The right button erases the steel under it: the brick can be reached again.
        h.Host.PointAt(cell(5, 9).X, cell(5, 9).Y);
        h.Host.HoldKey(Key.Erase);
        h.RunFrames(2);
        h.Host.ReleaseKey(Key.Erase);
        h.RunFrames(1);
        Assert.Equal(0, editor.document.level.wall[9, 5]);
        Assert.StartsWith("NO FINDINGS", editor.findingsTitle.text);
        Assert.False(editor.markers[0].activeSelf);
    }

    [Fact]
    public void the_keyboard_cursor_moves_on_the_wall_and_space_paints_and_delete_erases()
    {
        var (h, editor) = openEditor();
        pick(h, "swatch 9");
        h.Host.PointAt(cell(1, 1).X, cell(1, 1).Y); // the moving mouse gives the wall the focus
        h.RunFrames(1);
        h.Host.PointAt(cell(0, 0).X, cell(0, 0).Y);
        h.RunFrames(1);
        h.Host.PointAt(null);
        foreach (var key in new[] { Key.Right, Key.Right, Key.Down, Key.Space })
        {
            h.Host.PressKey(key);
            h.RunFrames(1);
        }
        Assert.Equal(9, editor.document.level.wall[1, 2]);
        Assert.True(editor.wallArea.focused);
        h.Host.PressKey(Key.Erase);
        h.RunFrames(1);
        Assert.Equal(0, editor.document.level.wall[1, 2]);
    }

    [Fact]
    public void a_level_with_findings_stays_a_draft_and_a_change_that_brings_one_makes_a_ready_level_a_draft()
    {
        var document = LevelDocument.fresh();
        Assert.False(document.markReady(true)); // no counted cell yet
        document.paint(3, 3, 2);
        Assert.True(document.markReady(true));
        Assert.True(document.level.ready);
        document.paint(3, 4, 46);
        document.paint(2, 3, 46);
        document.paint(4, 3, 46);
        document.paint(3, 2, 46);
        Assert.False(document.level.ready);
        Assert.True(document.undo()); // back before the last steel: ready again, as it then was
        Assert.True(document.level.ready);
        Assert.Empty(document.findings);
    }

    [Fact]
    public void names_are_typed_into_their_fields()
    {
        var (h, editor) = openEditor();
        var field = h.World.Find("button NAME:");
        h.Host.PointAt(field.transform.position.X - 0.1f, field.transform.position.Y);
        h.RunFrames(1);
        h.Host.PointAt(field.transform.position.X, field.transform.position.Y);
        h.RunFrames(1);
        h.Host.Type("\b9 \"x\"");
        h.RunFrames(1);
        Assert.Equal("Level 009 x", editor.document.level.name);
        Assert.True(h.Run.Input.wantsText);
    }

    /// <summary>A three-level set made on the screen: a row of bricks, a pipe with two mouths and a guardian, all ready.</summary>
    private static void makeSet(GameHarness h, LevelEditorControl editor)
    {
        pick(h, "swatch 3");
        drag(h, (0, 1), (10, 1));
        var document = editor.document;
        document.paintPipe(0, 5, 31);
        document.paintPipe(0, 6, 5);
        document.paintPipe(1, 6, 1);
        document.paintPipe(2, 6, 8);
        document.paintPipe(2, 5, 31);
        document.paint(5, 10, 72);
        document.toggleMagnetar(new Vector2(2.1f, 1.1f));
        Assert.Empty(document.findings);
        Assert.True(document.markReady(true));
        for (int n = 1; n < 3; n++)
        {
            document.addLevel();
            document.paint(n, 0, 7);
            Assert.True(document.markReady(true));
        }
        document.renameSet("Three walls", "Ann");
        document.show(0);
    }

    [Fact]
    public void a_set_made_saved_listed_and_played_lays_the_cells_pipes_and_magnetar_it_was_made_with()
    {
        var folder = new InMemoryDataFolder();
        var (h, editor) = openEditor(folder);
        makeSet(h, editor);
        var made = editor.document.set.copy();
        h.Host.Click("button SAVE");
        h.RunFrames(1);
        Assert.Equal("SAVED AS THREE-WALLS.TXT, VERSION 1", editor.messageText.text);
        Assert.Equal(new[] { "three-walls.txt" }, folder.List(".txt"));

        h.Host.Click("button BACK");
        h.RunFrames(2);
        h.Host.Open(LevelSetsControl.SceneName);
        h.RunFrames(2);
        var sets = h.World.Find(LevelSetsControl.SceneName).GetComponent<LevelSetsControl>();
        Assert.Equal("THREE WALLS", sets.titles[1].text);
        Assert.Equal(("BY ANN, 3 LEVELS, VERSION 1", "HI SCORE 0"), (sets.infos[1].text, sets.details[1].text));
        sets.choose(1);
        h.RunFrames(3);

        for (int r = 0; r < FieldLayout.Rows; r++)
            for (int c = 0; c < FieldLayout.Columns; c++)
                Assert.Equal(made.levels[0].wall[r, c], GameDirector.matrix1[c, r]);
        Assert.Equal(2, h.Tagged("pipe").Length);
        Assert.Single(h.Tagged("guardian"));
        Assert.Single(h.World.Objects, o => o.name == "magnetar" && !o.IsDestroyed);
        var card = h.World.Find("LevelCard").GetComponent<LevelCardControl>();
        Assert.Equal(("LEVEL 000: LEVEL 000", "THREE WALLS, BY ANN"), (card.nameText.text, card.authorText.text));
        Assert.True(card.card.activeSelf);
    }

    [Fact]
    public void a_sets_progress_and_high_score_leave_the_built_in_sets_alone()
    {
        var folder = new InMemoryDataFolder();
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", 12);
        prefs.SetInt("MaxLevel", 40);
        prefs.SetInt("HiScore", 5000);
        prefs.SetInt("NumJokers", 7);
        var (h, editor) = openEditor(folder, prefs);
        makeSet(h, editor);
        h.Host.Click("button SAVE");
        h.RunFrames(1);
        PlayingSet.choose(LevelFileReader.readSet("three-walls.txt", folder.Files["three-walls.txt"]).set);
        h.OpenGame();
        Assert.Equal((0, 3), (GameDirector.level, GameDirector.jokers));
        GameDirector.score = 120;
        h.CompleteLevel();
        h.Director.nextLevel();
        h.RunFrames(2);
        h.Director.backToMainMenu();
        h.RunFrames(2);

        Assert.Equal((1, 1, 120), (prefs.GetInt("Level@three-walls.txt", -1), prefs.GetInt("MaxLevel@three-walls.txt", -1), prefs.GetInt("HiScore@three-walls.txt", -1)));
        Assert.Equal((12, 40, 5000, 7), (prefs.GetInt("Level", -1), prefs.GetInt("MaxLevel", -1), prefs.GetInt("HiScore", -1), prefs.GetInt("NumJokers", -1)));
    }

    [Fact]
    public void test_play_plays_the_level_at_once_stores_nothing_and_escape_brings_the_editor_back_as_it_was()
    {
        var prefs = new InMemoryPreferenceStore();
        var (h, editor) = openEditor(prefs: prefs);
        makeSet(h, editor);
        var before = editor.document.level.copy();
        h.Host.Click("button TEST PLAY");
        h.RunFrames(3);
        Assert.NotNull(h.World.Find("GameDirector"));
        Assert.Equal(before.wall[1, 4], GameDirector.matrix1[4, 1]);
        h.Director.saveDatas();
        Assert.DoesNotContain(SetProgress.keys, prefs.HasKey);

        h.Host.PressKey(Key.Escape);
        h.RunFrames(2);
        var back = h.World.Find(LevelEditorControl.SceneName).GetComponent<LevelEditorControl>();
        Assert.True(before.sameAs(back.document.level));
        Assert.Equal(3, back.document.set.levels.Count);
        Assert.False(PlayingSet.testPlay);
    }

    [Theory]
    [InlineData("new set", false)]
    [InlineData("edit", false)]
    [InlineData("new set", true)]
    public void new_set_and_edit_drop_the_set_being_made_with_unsaved_changes_only_at_a_second_press(string command, bool savedFirst)
    {
        var folder = new InMemoryDataFolder();
        folder.Files["kept.txt"] = LevelSetWriter.write(new LevelSet { name = "Kept", levels = { LevelDocument.blank(0) } });
        var (h, editor) = openEditor(folder);
        drag(h, (0, 2), (3, 2));
        var made = editor.document;
        if (savedFirst)
        {
            h.Host.Click("button SAVE");
            h.RunFrames(1);
        }
        h.Host.Click("button BACK");
        h.RunFrames(2);
        h.Host.Open(LevelSetsControl.SceneName);
        h.RunFrames(2);
        var sets = h.World.Find(LevelSetsControl.SceneName).GetComponent<LevelSetsControl>();
        Action press = command == "edit" ? () => sets.edit(1) : sets.newSet;

        if (!savedFirst)
        {
            press();
            h.RunFrames(2);
            Assert.Equal(LevelSetsControl.SceneName, h.Run.SceneName);
            Assert.Equal("UNSAVED CHANGES: PRESS AGAIN TO DROP THEM", sets.messageText.text);
            Assert.Same(made, EditorSession.document);
        }
        press();
        h.RunFrames(2);
        Assert.Equal(LevelEditorControl.SceneName, h.Run.SceneName);
        Assert.NotSame(made, EditorSession.document);
    }

    [Fact]
    public void level_sets_lists_a_damaged_file_by_its_first_problem_and_line_and_will_not_play_it()
    {
        var folder = new InMemoryDataFolder();
        folder.Files["broken.txt"] = "set \"Broken\" by \"Bo\" version 1\nlevel 000 One\n1 2 3\n";
        folder.Files["drafty.txt"] = LevelSetWriter.write(new LevelSet { name = "Drafty", levels = { LevelDocument.blank(0) } });
        var h = new GameHarness(levelSets: folder);
        h.Host.Open(LevelSetsControl.SceneName);
        h.RunFrames(2);
        var sets = h.World.Find(LevelSetsControl.SceneName).GetComponent<LevelSetsControl>();
        Assert.Equal(new[] { "BRICKWELL  (PLAYING)", "BROKEN.TXT", "DRAFTY" }, sets.titles.Take(3).Select(t => t.text));
        Assert.Equal("line 3: level 000 row 0: 3 codes, expected 11", sets.infos[1].text);
        Assert.Equal(("1 LEVELS, VERSION 1", "LEVEL 000 IS A DRAFT, NOT READY YET"), (sets.infos[2].text, sets.details[2].text));
        Assert.False(sets.editButtons[1].activeSelf);
        sets.choose(1);
        h.RunFrames(2);
        Assert.Null(h.World.Find("GameDirector"));
        Assert.Null(PlayingSet.current);
    }
}
