/*
 * Turns pointer and key input into edits of the session's LevelDocument and draws that document
 * back onto the scene's sprites and labels. Each Update takes the pointer first, then the keys if
 * the wall area has the focus, then redraws the whole level if the document's Revision is not the
 * one last drawn, and last places the cursor and the palette frames. The document keeps undo, the
 * findings and the revision count; the layer, brushes and cursor places live here, so a command
 * that changes the layer or network sets drawn to -1 to force a redraw. Commands answer through
 * the message label.
 */
using System.Globalization;
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The level editor's screen: paints the level being made with the chosen brush (a click, a drag, or the
/// cursor and Space), erases (the right button, Delete, the pad's west button), shows the level with the
/// game's own pictures and the rules' findings beside it, each marked on its cell; and the screen's
/// commands (levels, layers, ready, undo, redo, test play, save, back).
/// </summary>
[RunsInPause]
public class LevelEditorControl : Behaviour
{
    public const string SceneName = "LevelEditor";
    /// <summary>Lines under the wall for the findings, and the characters a line holds at a readable size.</summary>
    public const int FindingLineCount = 3, FindingLineWidth = 50;

    // Given by the scene, which wires every one before the screen's first step.
    public ClickArea WallArea = null!;
    /// <summary>
    /// Indexed [row, column] like the level's own tables, while the cursor places below are
    /// (column, row): mind the order when going from one to the other.
    /// </summary>
    public SpriteRenderer[,] Cells = new SpriteRenderer[FieldLayout.Rows, FieldLayout.Columns];
    public SpriteRenderer[,] PipeCells = new SpriteRenderer[FieldLayout.PipeCells, FieldLayout.PipeCells];
    public SpriteRenderer[,] PipeRims = new SpriteRenderer[FieldLayout.PipeCells, FieldLayout.PipeCells];
    public TextLabel[,] PipeNetworks = new TextLabel[FieldLayout.PipeCells, FieldLayout.PipeCells];
    /// <summary>
    /// One object for each magnetar a level may hold; Redraw switches off those past the level's
    /// count.
    /// </summary>
    public GameObject[] Magnetars = new GameObject[SetLevel.MaxMagnetars];
    public GameObject Cursor = null!;
    public SpriteRenderer CursorSprite = null!;
    /// <summary>
    /// The first nine findings can be marked on the wall. The first child of each marker must carry
    /// the TextLabel for its number.
    /// </summary>
    public GameObject[] Markers = new GameObject[9];
    public TextLabel LevelText = null!, LayerText = null!, ReadyText = null!, FindingsTitle = null!, MessageText = null!;
    public TextLabel[] FindingLines = new TextLabel[FindingLineCount];
    public GameObject WallPalette = null!, PipePalette = null!, MagnetarPalette = null!;
    public List<(int code, GameObject swatch, GameObject chosenFrame, ClickArea area, SpriteRenderer picture)> WallSwatches = new();
    /// <summary>
    /// Mouths stand here once per way out, as 10, 20, 30 or 40, without a network; Redraw gives
    /// them the chosen network's picture.
    /// </summary>
    public List<(int code, GameObject swatch, GameObject chosenFrame, ClickArea area, SpriteRenderer picture)> PipeSwatches = new();
    public List<GameObject> FocusFrames = new();
    public List<TextFieldControl> Fields = new();

    // Awake takes the session's document, before any pass reads it.
    public LevelDocument Document = null!;
    public EditorLayer Layer = EditorLayer.Wall;
    public int WallBrush = 1;
    /// <summary>
    /// The full code to paint: for a mouth, the way as tens plus the network, so 23 is way 2 in
    /// network 3.
    /// </summary>
    public int PipeBrush = 1;
    public int Network = 1;
    public (int c, int r) At = (5, 8);
    public (int c, int r) PipeAt = (3, 3);
    public Vector2 MagnetarAt = new(0f, 2f);

    /// <summary>
    /// The Revision last drawn. Revisions start at 0 and only grow, so -1 matches none and the next
    /// Update redraws.
    /// </summary>
    private int drawn = -1;
    /// <summary>
    /// Whether the last step painted or erased on the wall, not whether the button was held: a
    /// press begun elsewhere and dragged onto the wall counts as new there.
    /// </summary>
    private bool wasDown, wasErasing;
    private Vector2? lastPointer;

    public override void Awake()
    {
        PlayingSet.EndTest();
        Document = EditorSession.Document;
        if (EditorSession.RecoveredUnseen)
        {
            // The flag is static and outlives the screen, so it is cleared here or the message
            // would come back at each return from a test play.
            EditorSession.RecoveredUnseen = false;
            Say(EditorSession.RecoveredMessage);
        }
    }

    public override void Update()
    {
        Input.WantsText = Fields.Exists(f => f.Typing);
        PointerPaint();
        if (WallArea.Focused) CursorKeys();
        // Comes after both kinds of input, so an edit shows in the step that made it.
        if (drawn != Document.Revision) Redraw();
        // Runs at every step, since moving the cursor does not raise the Revision.
        ShowCursor();
        ShowSwatches();
    }

    // ---- painting ----

    private void PointerPaint()
    {
        Vector2? world = Input.Pointer is { } p ? FieldMapping.ScreenToWorld(p, Run.Screen) : null;
        bool overWall = world is { } w && WallArea.Contains(w);
        bool down = Input.PointerDown, erasing = Input.GetKey(Key.Erase);
        // A pointer at rest must not pull the cursor back from where the arrow keys took it.
        bool moved = world != lastPointer;
        lastPointer = world;
        if (overWall && moved && world is { } to) MoveCursorTo(to);
        bool painting = overWall && (down || erasing);
        // The stroke opens before the first Apply, so the whole drag shares one undo step. Leaving
        // the wall closes it, and coming back with the button still held opens another.
        if (painting && !(wasDown || wasErasing)) Document.BeginStroke();
        if (!painting && (wasDown || wasErasing)) Document.EndStroke();
        if (painting)
        {
            // A magnetar is put or taken once a press, not at every step of a drag.
            bool fresh = (down && !wasDown) || (erasing && !wasErasing);
            // Runs at every step of a drag; a cell that already holds the code is left alone by
            // the document, so staying on it adds no revision. With both buttons held, erasing
            // wins.
            if (Layer != EditorLayer.Magnetars || fresh) Apply(erasing);
        }
        wasDown = painting && down;
        wasErasing = painting && erasing;
    }

    private void CursorKeys()
    {
        // Opposite keys pressed in the same step cancel out to 0.
        int dc = (Input.GetKeyDown(Key.Right) ? 1 : 0) - (Input.GetKeyDown(Key.Left) ? 1 : 0);
        int dr = (Input.GetKeyDown(Key.Down) ? 1 : 0) - (Input.GetKeyDown(Key.Up) ? 1 : 0);
        if (dc != 0 || dr != 0)
        {
            if (Layer == EditorLayer.Wall) At = (Math.Clamp(At.c + dc, 0, FieldLayout.Columns - 1), Math.Clamp(At.r + dr, 0, FieldLayout.Rows - 1));
            else if (Layer == EditorLayer.Pipes) PipeAt = (Math.Clamp(PipeAt.c + dc, 0, FieldLayout.PipeCells - 1), Math.Clamp(PipeAt.r + dr, 0, FieldLayout.PipeCells - 1));
            else
            {
                // World y grows upward while rows count downward, hence -dr. A press moves two
                // snap steps, and a move that would end outside is dropped whole instead of
                // clamped.
                var next = MagnetarAt + new Vector2(dc, -dr) * MagnetarPlaces.Step * 2f;
                if (MagnetarPlaces.Inside(next)) MagnetarAt = next;
            }
        }
        bool paint = Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter);
        bool erase = Input.GetKeyDown(Key.Erase) || Input.Typed.Contains('\b');
        if (paint || erase)
        {
            // Closes any stroke left open by the pointer, so a cell painted by key is an undo step
            // of its own.
            Document.EndStroke();
            // With both pressed in one step painting wins, the reverse of the pointer's rule.
            Apply(erase && !paint);
        }
    }

    /// <summary>
    /// Edits at the current layer's cursor, not at the pointer, so the cursor must be moved first.
    /// Code 0 empties a cell.
    /// </summary>
    private void Apply(bool erase)
    {
        switch (Layer)
        {
            case EditorLayer.Wall:
                Document.Paint(At.c, At.r, erase ? 0 : WallBrush);
                break;
            case EditorLayer.Pipes:
                Document.PaintPipe(PipeAt.c, PipeAt.r, erase ? 0 : PipeBrush);
                break;
            default:
                // A toggle, so the flag plays no part: a magnetar within 0.4 of the place goes,
                // else one is added if there is room.
                Document.ToggleMagnetar(MagnetarAt);
                break;
        }
    }

    /// <summary>
    /// Moves the cursors of all three layers at once, so a change of layer finds its cursor near
    /// the same spot. The magnetar's stays where it was if the snapped place is outside.
    /// </summary>
    private void MoveCursorTo(Vector2 world)
    {
        At = (Nearest(FieldLayout.ColumnX, world.X), Nearest(FieldLayout.RowY, world.Y));
        PipeAt = (Nearest(FieldLayout.PipeColumnX, world.X), Nearest(FieldLayout.PipeRowY, world.Y));
        var snapped = MagnetarPlaces.Snap(world);
        if (MagnetarPlaces.Inside(snapped)) MagnetarAt = snapped;
    }

    private static int Nearest(float[] lines, float v)
    {
        int best = 0;
        for (int i = 1; i < lines.Length; i++)
            if (Math.Abs(lines[i] - v) < Math.Abs(lines[best] - v)) best = i;
        return best;
    }

    // ---- drawing ----

    private void Redraw()
    {
        drawn = Document.Revision;
        var level = Document.Level;
        for (int r = 0; r < FieldLayout.Rows; r++)
            for (int c = 0; c < FieldLayout.Columns; c++)
                Cells[r, c].Sprite = EditorPictures.Cell(level.Wall[r, c]);
        for (int r = 0; r < FieldLayout.PipeCells; r++)
            for (int c = 0; c < FieldLayout.PipeCells; c++)
            {
                int code = level.Pipes[r, c];
                // Empty pipe cells show only on the pipe layer; laid pieces show on every layer.
                bool shown = code != 0 || Layer == EditorLayer.Pipes;
                PipeCells[r, c].Sprite = code == 0 ? EditorArt.EmptyPipeCell : PipeArt.Piece(code);
                PipeCells[r, c].Enabled = shown;
                PipeRims[r, c].Enabled = PipeCodes.IsMouth(code);
                if (PipeCodes.IsMouth(code)) PipeRims[r, c].Sprite = PipeArt.Rim(PipeCodes.Orientation(code));
                PipeNetworks[r, c].Text = PipeCodes.IsMouth(code) ? PipeCodes.Network(code).ToString(CultureInfo.InvariantCulture) : "";
            }
        for (int i = 0; i < Magnetars.Length; i++)
        {
            bool shown = i < level.Magnetars.Count;
            Magnetars[i].SetActive(shown);
            if (shown) Magnetars[i].Transform.LocalPosition = level.Magnetars[i];
        }
        ShowFindings();
        LevelText.Text = $"LEVEL {Document.Index:D3}";
        LayerText.Text = Layer switch { EditorLayer.Wall => "LAYER: WALL", EditorLayer.Pipes => "LAYER: PIPES", _ => "LAYER: MAGNETARS" };
        ReadyText.Text = level.Ready ? "READY" : "DRAFT";
        WallPalette.SetActive(Layer == EditorLayer.Wall);
        PipePalette.SetActive(Layer == EditorLayer.Pipes);
        MagnetarPalette.SetActive(Layer == EditorLayer.Magnetars);
        // With network 3 chosen, the swatch of code 20 shows the picture of mouth 23.
        foreach (var swatch in PipeSwatches)
            if (PipeCodes.IsMouth(swatch.code)) swatch.picture.Sprite = PipeArt.Piece(EditorPalette.Mouth(swatch.code / 10, Network));
    }

    private void ShowFindings()
    {
        var found = Document.Findings;
        // As many findings as the lines hold, each broken between words; the count stands in the title.
        var lines = new List<string>();
        int listed = 0;
        foreach (var finding in found)
        {
            var wrapped = TextWrap.Lines($"{listed + 1}. {WithoutLevel(finding.Text)}", FindingLineWidth);
            // A finding is listed whole or not at all, and the first that does not fit ends the
            // list, so the numbers run on without gaps. Two findings of two lines each: the second
            // would make four lines of three, so one is listed.
            if (lines.Count + wrapped.Count > FindingLineCount) break;
            lines.AddRange(wrapped);
            listed++;
        }
        // The first finding alone is too long for the lines: it is cut to one. Listed stays 0,
        // which is why the title counts at least 1 as shown.
        if (listed == 0 && found.Count > 0) lines.Add(TextWrap.Cut($"1. {WithoutLevel(found[0].Text)}", FindingLineWidth));
        FindingsTitle.Text = found.Count == 0 ? "NO FINDINGS: THIS LEVEL CAN BE MARKED READY"
            : found.Count == 1 ? "1 FINDING: KEPT AS A DRAFT UNTIL MENDED"
            : $"{found.Count} FINDINGS{(found.Count > Math.Max(listed, 1) ? $", {Math.Max(listed, 1)} SHOWN" : "")}: KEPT AS A DRAFT";
        FindingsTitle.Color = found.Count == 0 ? Palette.Neon : Color.Hex(0xFF8A95);
        // Lines left over are blanked, or they would keep the text of an earlier drawing.
        for (int i = 0; i < FindingLines.Length; i++) FindingLines[i].Text = i < lines.Count ? lines[i] : "";
        for (int i = 0; i < Markers.Length; i++)
        {
            var finding = i < found.Count ? found[i] : null;
            // A finding tied to no cell gets no marker but keeps its number: if the second has no
            // cell, markers 1 and 3 show. Findings that found no room in the list are marked too.
            bool shown = finding is { AtCell: true } or { AtPipeCell: true };
            Markers[i].SetActive(shown);
            if (!shown || finding == null) continue;
            var renderer = Markers[i].Require<SpriteRenderer>();
            var number = Markers[i].Transform.Children[0].GameObject;
            if (finding.AtCell)
            {
                Markers[i].Transform.LocalPosition = FieldLayout.Cell(finding.Column, finding.Row);
                renderer.Sprite = EditorArt.Finding(FieldLayout.ColumnStep - 0.04f, FieldLayout.RowStep - 0.04f);
                // Markers are reused, so the corner offset an earlier pipe finding may have left
                // is undone here.
                number.Transform.LocalPosition = Vector2.Zero;
            }
            else
            {
                Markers[i].Transform.LocalPosition = new Vector2(FieldLayout.PipeColumnX[finding.PipeColumn], FieldLayout.PipeRowY[finding.PipeRow]);
                renderer.Sprite = EditorArt.Finding(FieldLayout.PipeStep - 0.06f, FieldLayout.PipeStep - 0.06f);
                // In the pipe cell's corner, clear of a mouth's network number.
                number.Transform.LocalPosition = new Vector2(-0.36f, 0.34f);
            }
            number.Require<TextLabel>().Text = (i + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// "level 004: the wall: empty" becomes "the wall: empty": the cut is at the first colon and
    /// space, and only when the text starts with "level ".
    /// </summary>
    private static string WithoutLevel(string text) => text.IndexOf(": ", StringComparison.Ordinal) is int colon and > 0 && text.StartsWith("level ", StringComparison.Ordinal) ? text[(colon + 2)..] : text;

    private void ShowCursor()
    {
        // lastPointer was set by PointerPaint in this same step.
        Cursor.SetActive(WallArea.Focused || lastPointer is { } p && WallArea.Contains(p));
        switch (Layer)
        {
            case EditorLayer.Wall:
                Cursor.Transform.LocalPosition = FieldLayout.Cell(At.c, At.r);
                CursorSprite.Sprite = EditorArt.Cursor(FieldLayout.ColumnStep, FieldLayout.RowStep);
                break;
            case EditorLayer.Pipes:
                Cursor.Transform.LocalPosition = new Vector2(FieldLayout.PipeColumnX[PipeAt.c], FieldLayout.PipeRowY[PipeAt.r]);
                CursorSprite.Sprite = EditorArt.Cursor(FieldLayout.PipeStep, FieldLayout.PipeStep);
                break;
            default:
                Cursor.Transform.LocalPosition = MagnetarAt;
                CursorSprite.Sprite = EditorArt.Cursor(0.9f, 0.9f);
                break;
        }
    }

    private void ShowSwatches()
    {
        foreach (var s in WallSwatches) s.chosenFrame.SetActive(s.code == WallBrush);
        // Brush 23 lights swatch 20. The mouth test is needed because piece 51 would otherwise
        // round down to 50 and light that piece's frame as well.
        foreach (var s in PipeSwatches) s.chosenFrame.SetActive(s.code == PipeBrush || PipeCodes.IsMouth(PipeBrush) && s.code == PipeBrush / 10 * 10);
    }

    // ---- commands ----

    public void ChooseWall(int code) => WallBrush = code;

    /// <summary>A piece by its code; a mouth by its way out (10, 20, 30, 40), in the chosen network.</summary>
    public void ChoosePipe(int code) => PipeBrush = code is 10 or 20 or 30 or 40 ? code + Network : code;

    /// <summary>
    /// A mouth brush keeps its way and takes the new network: 23 with n = 5 becomes 25. Mouths
    /// already laid keep theirs.
    /// </summary>
    public void ChooseNetwork(int n)
    {
        Network = n;
        if (PipeCodes.IsMouth(PipeBrush)) PipeBrush = PipeBrush / 10 * 10 + n;
        drawn = -1;
    }

    public void NextLayer()
    {
        Layer = Layer switch { EditorLayer.Wall => EditorLayer.Pipes, EditorLayer.Pipes => EditorLayer.Magnetars, _ => EditorLayer.Wall };
        drawn = -1;
    }

    /// <summary>
    /// Marks the set as changed but leaves no undo step.
    /// </summary>
    public void RenameLevel(string name) => Document.Rename(name);

    /// <summary>
    /// Past either end the document ignores the call, so there is no wrapping round.
    /// </summary>
    public void PreviousLevel() => Document.Show(Document.Index - 1);
    public void NextLevel() => Document.Show(Document.Index + 1);

    /// <summary>
    /// The new level goes in right after the one shown and becomes the one shown.
    /// </summary>
    public void AddLevel() => Say(Document.AddLevel() ? LevelsInAll() : $"A SET HOLDS AT MOST {LevelSet.MaxLevels} LEVELS");

    public void RemoveLevel() => Say(Document.RemoveLevel() ? LevelsInAll() : "A SET KEEPS ONE LEVEL AT LEAST");

    private string LevelsInAll() => Document.Set.Levels.Count == 1 ? "1 LEVEL IN THE SET" : $"{Document.Set.Levels.Count} LEVELS IN THE SET";

    public void ToggleReady()
    {
        // Only the way to ready can be refused; going back to a draft always succeeds. The message
        // reads the level again after the change.
        if (!Document.MarkReady(!Document.Level.Ready)) Say("MEND THE FINDINGS FIRST: A LEVEL WITH FINDINGS STAYS A DRAFT");
        else Say(Document.Level.Ready ? "MARKED READY" : "KEPT AS A DRAFT");
    }

    /// <summary>
    /// Each undo step also holds the level index, so undoing may switch the level shown. Success
    /// clears the message.
    /// </summary>
    public void Undo() => Say(Document.Undo() ? "" : "NOTHING TO UNDO");
    public void Redo() => Say(Document.Redo() ? "" : "NOTHING TO REDO");

    public void Save()
    {
        // On failure the set gets its old version and file name back and still counts as unsaved.
        string? problem = LevelSetSaver.Save(Run.LevelSets, Document);
        int drafts = Document.Set.Levels.Count(l => !l.Ready);
        Say(problem != null ? "NOT SAVED: " + problem.ToUpperInvariant()
            : $"SAVED AS {Document.Set.FileName?.ToUpperInvariant()}, VERSION {Document.Set.Version}" + (drafts > 0 ? $", {drafts} DRAFT{(drafts > 1 ? "S" : "")}" : ""));
        if (problem != null) Log.Error($"The level set was not saved: {problem}");
    }

    /// <summary>Plays the level as it is at once; Escape brings the editor back with it as it was.</summary>
    public void TestPlay()
    {
        // A set of one copied level, so play cannot alter the one being edited. Drafts with
        // findings can be played too.
        var tested = new LevelSet { Name = Document.Set.Name, Author = Document.Set.Author, Levels = { Document.Level.Copy() } };
        PlayingSet.BeginTest(tested);
        Run.LoadScene("Game");
        MainPanelControl.PrepareGame();
    }

    /// <summary>
    /// Nothing is lost by leaving: the session holds the document, unsaved changes included, for
    /// the next Awake.
    /// </summary>
    public void Back() => Run.LoadScene("MainMenu");

    private void Say(string text) => MessageText.Text = text;
}
