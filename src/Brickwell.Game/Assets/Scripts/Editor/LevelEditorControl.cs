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
    public const int findingLineCount = 3, findingLineWidth = 50;

    // Given by the scene, which wires every one before the screen's first step.
    public ClickArea wallArea = null!;
    public SpriteRenderer[,] cells = new SpriteRenderer[FieldLayout.Rows, FieldLayout.Columns];
    public SpriteRenderer[,] pipeCells = new SpriteRenderer[FieldLayout.PipeCells, FieldLayout.PipeCells];
    public SpriteRenderer[,] pipeRims = new SpriteRenderer[FieldLayout.PipeCells, FieldLayout.PipeCells];
    public TextLabel[,] pipeNetworks = new TextLabel[FieldLayout.PipeCells, FieldLayout.PipeCells];
    public GameObject[] magnetars = new GameObject[SetLevel.maxMagnetars];
    public GameObject cursor = null!;
    public SpriteRenderer cursorSprite = null!;
    public GameObject[] markers = new GameObject[9];
    public TextLabel levelText = null!, layerText = null!, readyText = null!, findingsTitle = null!, messageText = null!;
    public TextLabel[] findingLines = new TextLabel[findingLineCount];
    public GameObject wallPalette = null!, pipePalette = null!, magnetarPalette = null!;
    public List<(int code, GameObject swatch, GameObject chosenFrame, ClickArea area, SpriteRenderer picture)> wallSwatches = new();
    public List<(int code, GameObject swatch, GameObject chosenFrame, ClickArea area, SpriteRenderer picture)> pipeSwatches = new();
    public List<GameObject> focusFrames = new();
    public List<TextFieldControl> fields = new();

    // Awake takes the session's document, before any pass reads it.
    public LevelDocument document = null!;
    public EditorLayer layer = EditorLayer.Wall;
    public int wallBrush = 1;
    public int pipeBrush = 1;
    public int network = 1;
    public (int c, int r) at = (5, 8);
    public (int c, int r) pipeAt = (3, 3);
    public Vector2 magnetarAt = new(0f, 2f);

    private int drawn = -1;
    private bool wasDown, wasErasing;
    private Vector2? lastPointer;

    public override void Awake()
    {
        PlayingSet.endTest();
        document = EditorSession.document;
    }

    public override void Update()
    {
        Input.wantsText = fields.Exists(f => f.typing);
        pointerPaint();
        if (wallArea.focused) cursorKeys();
        if (drawn != document.revision) redraw();
        showCursor();
        showSwatches();
    }

    // ---- painting ----

    private void pointerPaint()
    {
        Vector2? world = Input.pointer is { } p ? FieldMapping.ScreenToWorld(p, Run.Screen) : null;
        bool overWall = world is { } w && wallArea.Contains(w);
        bool down = Input.pointerDown, erasing = Input.GetKey(Key.Erase);
        bool moved = world != lastPointer;
        lastPointer = world;
        if (overWall && moved && world is { } to) moveCursorTo(to);
        bool painting = overWall && (down || erasing);
        if (painting && !(wasDown || wasErasing)) document.beginStroke();
        if (!painting && (wasDown || wasErasing)) document.endStroke();
        if (painting)
        {
            // A magnetar is put or taken once a press, not at every step of a drag.
            bool fresh = (down && !wasDown) || (erasing && !wasErasing);
            if (layer != EditorLayer.Magnetars || fresh) apply(erasing);
        }
        wasDown = painting && down;
        wasErasing = painting && erasing;
    }

    private void cursorKeys()
    {
        int dc = (Input.GetKeyDown(Key.Right) ? 1 : 0) - (Input.GetKeyDown(Key.Left) ? 1 : 0);
        int dr = (Input.GetKeyDown(Key.Down) ? 1 : 0) - (Input.GetKeyDown(Key.Up) ? 1 : 0);
        if (dc != 0 || dr != 0)
        {
            if (layer == EditorLayer.Wall) at = (Math.Clamp(at.c + dc, 0, FieldLayout.Columns - 1), Math.Clamp(at.r + dr, 0, FieldLayout.Rows - 1));
            else if (layer == EditorLayer.Pipes) pipeAt = (Math.Clamp(pipeAt.c + dc, 0, FieldLayout.PipeCells - 1), Math.Clamp(pipeAt.r + dr, 0, FieldLayout.PipeCells - 1));
            else
            {
                var next = magnetarAt + new Vector2(dc, -dr) * MagnetarPlaces.step * 2f;
                if (MagnetarPlaces.inside(next)) magnetarAt = next;
            }
        }
        bool paint = Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter);
        bool erase = Input.GetKeyDown(Key.Erase) || Input.typed.Contains('\b');
        if (paint || erase)
        {
            document.endStroke();
            apply(erase && !paint);
        }
    }

    private void apply(bool erase)
    {
        switch (layer)
        {
            case EditorLayer.Wall:
                document.paint(at.c, at.r, erase ? 0 : wallBrush);
                break;
            case EditorLayer.Pipes:
                document.paintPipe(pipeAt.c, pipeAt.r, erase ? 0 : pipeBrush);
                break;
            default:
                document.toggleMagnetar(magnetarAt);
                break;
        }
    }

    private void moveCursorTo(Vector2 world)
    {
        at = (nearest(FieldLayout.ColumnX, world.X), nearest(FieldLayout.RowY, world.Y));
        pipeAt = (nearest(FieldLayout.PipeColumnX, world.X), nearest(FieldLayout.PipeRowY, world.Y));
        var snapped = MagnetarPlaces.snap(world);
        if (MagnetarPlaces.inside(snapped)) magnetarAt = snapped;
    }

    private static int nearest(float[] lines, float v)
    {
        int best = 0;
        for (int i = 1; i < lines.Length; i++)
            if (Math.Abs(lines[i] - v) < Math.Abs(lines[best] - v)) best = i;
        return best;
    }

    // ---- drawing ----

    private void redraw()
    {
        drawn = document.revision;
        var level = document.level;
        for (int r = 0; r < FieldLayout.Rows; r++)
            for (int c = 0; c < FieldLayout.Columns; c++)
                cells[r, c].sprite = EditorPictures.Cell(level.wall[r, c]);
        for (int r = 0; r < FieldLayout.PipeCells; r++)
            for (int c = 0; c < FieldLayout.PipeCells; c++)
            {
                int code = level.pipes[r, c];
                bool shown = code != 0 || layer == EditorLayer.Pipes;
                pipeCells[r, c].sprite = code == 0 ? EditorArt.EmptyPipeCell : PipeArt.Piece(code);
                pipeCells[r, c].enabled = shown;
                pipeRims[r, c].enabled = PipeCodes.IsMouth(code);
                if (PipeCodes.IsMouth(code)) pipeRims[r, c].sprite = PipeArt.Rim(PipeCodes.Orientation(code));
                pipeNetworks[r, c].text = PipeCodes.IsMouth(code) ? PipeCodes.Network(code).ToString(CultureInfo.InvariantCulture) : "";
            }
        for (int i = 0; i < magnetars.Length; i++)
        {
            bool shown = i < level.magnetars.Count;
            magnetars[i].SetActive(shown);
            if (shown) magnetars[i].transform.localPosition = level.magnetars[i];
        }
        showFindings();
        levelText.text = $"LEVEL {document.index:D3}";
        layerText.text = layer switch { EditorLayer.Wall => "LAYER: WALL", EditorLayer.Pipes => "LAYER: PIPES", _ => "LAYER: MAGNETARS" };
        readyText.text = level.ready ? "READY" : "DRAFT";
        wallPalette.SetActive(layer == EditorLayer.Wall);
        pipePalette.SetActive(layer == EditorLayer.Pipes);
        magnetarPalette.SetActive(layer == EditorLayer.Magnetars);
        foreach (var swatch in pipeSwatches)
            if (PipeCodes.IsMouth(swatch.code)) swatch.picture.sprite = PipeArt.Piece(EditorPalette.mouth(swatch.code / 10, network));
    }

    private void showFindings()
    {
        var found = document.findings;
        // As many findings as the lines hold, each broken between words; the count stands in the title.
        var lines = new List<string>();
        int listed = 0;
        foreach (var finding in found)
        {
            var wrapped = TextWrap.lines($"{listed + 1}. {withoutLevel(finding.text)}", findingLineWidth);
            if (lines.Count + wrapped.Count > findingLineCount) break;
            lines.AddRange(wrapped);
            listed++;
        }
        if (listed == 0 && found.Count > 0) lines.Add(TextWrap.cut($"1. {withoutLevel(found[0].text)}", findingLineWidth));
        findingsTitle.text = found.Count == 0 ? "NO FINDINGS: THIS LEVEL CAN BE MARKED READY"
            : found.Count == 1 ? "1 FINDING: KEPT AS A DRAFT UNTIL MENDED"
            : $"{found.Count} FINDINGS{(found.Count > Math.Max(listed, 1) ? $", {Math.Max(listed, 1)} SHOWN" : "")}: KEPT AS A DRAFT";
        findingsTitle.color = found.Count == 0 ? Palette.Neon : Color.Hex(0xFF8A95);
        for (int i = 0; i < findingLines.Length; i++) findingLines[i].text = i < lines.Count ? lines[i] : "";
        for (int i = 0; i < markers.Length; i++)
        {
            var finding = i < found.Count ? found[i] : null;
            bool shown = finding is { atCell: true } or { atPipeCell: true };
            markers[i].SetActive(shown);
            if (!shown || finding == null) continue;
            var renderer = markers[i].Require<SpriteRenderer>();
            var number = markers[i].transform.Children[0].gameObject;
            if (finding.atCell)
            {
                markers[i].transform.localPosition = FieldLayout.Cell(finding.column, finding.row);
                renderer.sprite = EditorArt.Finding(FieldLayout.ColumnStep - 0.04f, FieldLayout.RowStep - 0.04f);
                number.transform.localPosition = Vector2.Zero;
            }
            else
            {
                markers[i].transform.localPosition = new Vector2(FieldLayout.PipeColumnX[finding.pipeColumn], FieldLayout.PipeRowY[finding.pipeRow]);
                renderer.sprite = EditorArt.Finding(FieldLayout.PipeStep - 0.06f, FieldLayout.PipeStep - 0.06f);
                // In the pipe cell's corner, clear of a mouth's network number.
                number.transform.localPosition = new Vector2(-0.36f, 0.34f);
            }
            number.Require<TextLabel>().text = (i + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    private static string withoutLevel(string text) => text.IndexOf(": ", StringComparison.Ordinal) is int colon and > 0 && text.StartsWith("level ", StringComparison.Ordinal) ? text[(colon + 2)..] : text;

    private void showCursor()
    {
        cursor.SetActive(wallArea.focused || lastPointer is { } p && wallArea.Contains(p));
        switch (layer)
        {
            case EditorLayer.Wall:
                cursor.transform.localPosition = FieldLayout.Cell(at.c, at.r);
                cursorSprite.sprite = EditorArt.Cursor(FieldLayout.ColumnStep, FieldLayout.RowStep);
                break;
            case EditorLayer.Pipes:
                cursor.transform.localPosition = new Vector2(FieldLayout.PipeColumnX[pipeAt.c], FieldLayout.PipeRowY[pipeAt.r]);
                cursorSprite.sprite = EditorArt.Cursor(FieldLayout.PipeStep, FieldLayout.PipeStep);
                break;
            default:
                cursor.transform.localPosition = magnetarAt;
                cursorSprite.sprite = EditorArt.Cursor(0.9f, 0.9f);
                break;
        }
    }

    private void showSwatches()
    {
        foreach (var s in wallSwatches) s.chosenFrame.SetActive(s.code == wallBrush);
        foreach (var s in pipeSwatches) s.chosenFrame.SetActive(s.code == pipeBrush || PipeCodes.IsMouth(pipeBrush) && s.code == pipeBrush / 10 * 10);
    }

    // ---- commands ----

    public void chooseWall(int code) => wallBrush = code;

    /// <summary>A piece by its code; a mouth by its way out (10, 20, 30, 40), in the chosen network.</summary>
    public void choosePipe(int code) => pipeBrush = code is 10 or 20 or 30 or 40 ? code + network : code;

    public void chooseNetwork(int n)
    {
        network = n;
        if (PipeCodes.IsMouth(pipeBrush)) pipeBrush = pipeBrush / 10 * 10 + n;
        drawn = -1;
    }

    public void nextLayer()
    {
        layer = layer switch { EditorLayer.Wall => EditorLayer.Pipes, EditorLayer.Pipes => EditorLayer.Magnetars, _ => EditorLayer.Wall };
        drawn = -1;
    }

    public void renameLevel(string name) => document.rename(name);

    public void previousLevel() => document.show(document.index - 1);
    public void nextLevel() => document.show(document.index + 1);

    public void addLevel() => say(document.addLevel() ? levelsInAll() : $"A SET HOLDS AT MOST {LevelSet.maxLevels} LEVELS");

    public void removeLevel() => say(document.removeLevel() ? levelsInAll() : "A SET KEEPS ONE LEVEL AT LEAST");

    private string levelsInAll() => document.set.levels.Count == 1 ? "1 LEVEL IN THE SET" : $"{document.set.levels.Count} LEVELS IN THE SET";

    public void toggleReady()
    {
        if (!document.markReady(!document.level.ready)) say("MEND THE FINDINGS FIRST: A LEVEL WITH FINDINGS STAYS A DRAFT");
        else say(document.level.ready ? "MARKED READY" : "KEPT AS A DRAFT");
    }

    public void undo() => say(document.undo() ? "" : "NOTHING TO UNDO");
    public void redo() => say(document.redo() ? "" : "NOTHING TO REDO");

    public void save()
    {
        string? problem = LevelSetSaver.save(Run.LevelSets, document);
        int drafts = document.set.levels.Count(l => !l.ready);
        say(problem != null ? "NOT SAVED: " + problem.ToUpperInvariant()
            : $"SAVED AS {document.set.fileName?.ToUpperInvariant()}, VERSION {document.set.version}" + (drafts > 0 ? $", {drafts} DRAFT{(drafts > 1 ? "S" : "")}" : ""));
        if (problem != null) Log.Error($"The level set was not saved: {problem}");
    }

    /// <summary>Plays the level as it is at once; Escape brings the editor back with it as it was.</summary>
    public void testPlay()
    {
        var tested = new LevelSet { name = document.set.name, author = document.set.author, levels = { document.level.copy() } };
        PlayingSet.beginTest(tested);
        Input.wantsText = false;
        Run.LoadScene("Game");
        MainPanelControl.prepareGame();
    }

    public void back()
    {
        Input.wantsText = false;
        Run.LoadScene("MainMenu");
    }

    private void say(string text) => messageText.text = text;
}
