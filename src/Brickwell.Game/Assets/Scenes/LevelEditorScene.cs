/*
 * Builds the editor's screen around a single LevelEditorControl, which does the editing; the code
 * here creates objects and stores in the control's fields, arrays and lists those it has to change
 * later. Build makes the control first, because buttons and fields take its methods or read its
 * Document when used, then lets the helpers fill in the wall, the findings and the palettes. The
 * palettes share the same rows of the screen, so they are meant to be seen one at a time. The
 * control joins the root, and the root the world, only after everything is in place.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Builds the "LevelEditor" screen: the set's name and author, the level shown with its name, the wall at
/// the field's own size and place drawn with the game's pictures, the findings beside it, the palette of the
/// layer being painted, and the commands.
/// </summary>
public static class LevelEditorScene
{
    /// <summary>
    /// The wall's back; the rest is stacked above it in fixed steps: brick cells +2, pipe pieces +4
    /// to +6, magnetars +7 and +8, finding markers +9 and +10, cursor +11. A new layer has to find
    /// its place in this order or it hides, or is hidden by, the others.
    /// </summary>
    private const int WallOrder = 20;
    /// <summary>
    /// SlotX0 is the centre of the first swatch and SlotStep the distance to the next, so slots 0
    /// to 5 run from -1.7 to 1.5. CaptionX is the left edge of the caption that opens a row.
    /// </summary>
    private const float SlotX0 = -1.7f, SlotStep = 0.64f, CaptionX = -3.92f;
    /// <summary>
    /// Six rows, 0.55 apart, used by all three palettes. EditorPalette.WallRows is indexed against
    /// it, so a seventh row there needs a seventh height here.
    /// </summary>
    private static readonly float[] paletteRowY = { -2.6f, -3.15f, -3.7f, -4.25f, -4.8f, -5.35f };

    public static void Build(GameRun run)
    {
        var root = new GameObject(LevelEditorControl.SceneName);
        root.Add(new SpriteRenderer(FieldArt.Background, -10));
        var editor = new LevelEditorControl();

        // Document is reached inside the lambdas, at the time of reading or writing, so the field
        // follows whatever document the editor then holds. RenameSet takes name and author
        // together, so each of these two fields passes the other's present value along unchanged.
        Field(root, editor, "SET: ", new Vector2(-1.75f, 8.75f), 4.3f, () => editor.Document.Set.Name,
            v => editor.Document.RenameSet(v, editor.Document.Set.Author), LevelSetsControl.NameWidth);
        Field(root, editor, "BY: ", new Vector2(2.2f, 8.75f), 3.3f, () => editor.Document.Set.Author,
            v => editor.Document.RenameSet(editor.Document.Set.Name, v), LevelSetsControl.AuthorWidth);
        Widgets.Button(root, "<", new Vector2(-3.55f, 7.95f), editor.PreviousLevel, 0.72f, 0.6f, 0.3f);
        editor.LevelText = Widgets.Label(root, "levelText", "", new Vector2(-2.3f, 7.89f), 0.22f, Palette.Text);
        editor.LevelText.MaxWidth = 1.6f;
        Widgets.Button(root, ">", new Vector2(-1.05f, 7.95f), editor.NextLevel, 0.72f, 0.6f, 0.3f);
        Field(root, editor, "NAME: ", new Vector2(1.62f, 7.95f), 4.45f, () => editor.Document.Level.Name, editor.RenameLevel, LevelSetsControl.NameWidth);

        Widgets.Button(root, "ADD", new Vector2(-3.45f, 7.18f), editor.AddLevel, 1.0f, 0.55f, 0.22f);
        Widgets.Button(root, "REMOVE", new Vector2(-2.06f, 7.18f), editor.RemoveLevel, 1.66f, 0.55f, 0.2f);
        // The button's own label is kept, so that the control can change the caption as the layer
        // changes; the next button's is kept likewise for the ready state.
        editor.LayerText = Widgets.Button(root, "LAYER: WALL", new Vector2(0.36f, 7.18f), editor.NextLayer, 3.1f, 0.55f, 0.21f).Require<TextLabel>();
        editor.ReadyText = Widgets.Button(root, "DRAFT", new Vector2(2.94f, 7.18f), editor.ToggleReady, 1.94f, 0.55f, 0.24f).Require<TextLabel>();

        BuildWall(root, editor);
        BuildFindings(root, editor);
        editor.WallPalette = BuildWallPalette(root, editor);
        editor.PipePalette = BuildPipePalette(root, editor);
        // This layer has nothing to choose from, so its palette is only two lines of hints. The
        // second takes the limit from SetLevel and stays right if that changes.
        editor.MagnetarPalette = root.AddChild("magnetarPalette", Vector2.Zero);
        Widgets.Label(editor.MagnetarPalette, "magnetarHint", "CLICK OR SPACE ON THE WALL PUTS A MAGNETAR", new Vector2(0f, paletteRowY[0]), 0.21f, Palette.Text);
        Widgets.Label(editor.MagnetarPalette, "magnetarHint2", $"OR TAKES ONE AWAY: AT MOST {SetLevel.MaxMagnetars} A LEVEL", new Vector2(0f, paletteRowY[1]), 0.21f, Palette.Text);

        Widgets.Button(root, "UNDO", new Vector2(-2.55f, -6.05f), editor.Undo, 2.4f, 0.62f, 0.3f);
        Widgets.Button(root, "REDO", new Vector2(0f, -6.05f), editor.Redo, 2.4f, 0.62f, 0.3f);
        Widgets.Button(root, "TEST PLAY", new Vector2(2.55f, -6.05f), editor.TestPlay, 2.4f, 0.62f, 0.28f);
        Widgets.Button(root, "SAVE", new Vector2(-1.3f, -6.85f), editor.Save, 2.4f, 0.62f, 0.3f);
        Widgets.Back(Widgets.Button(root, "BACK", new Vector2(1.3f, -6.85f), editor.Back, 2.4f, 0.62f, 0.3f));
        editor.MessageText = Widgets.Label(root, "message", "", new Vector2(0f, -7.6f), 0.2f, Palette.Text);
        editor.MessageText.MaxWidth = 7.7f;
        Widgets.Label(root, "keysHint", "ON THE WALL: ARROWS MOVE, SPACE PAINTS", new Vector2(0f, -8.2f), 0.2f, Palette.Frame.Shade(0.4f));
        Widgets.Label(root, "eraseHint", "DELETE OR THE RIGHT BUTTON ERASES", new Vector2(0f, -8.5f), 0.2f, Palette.Frame.Shade(0.4f));
        Widgets.Label(root, "tabHint", "TAB LEAVES THE WALL FOR THE BUTTONS", new Vector2(0f, -8.8f), 0.2f, Palette.Frame.Shade(0.4f));

        // Comes last, after the cells, markers, swatches and labels are stored, so the control
        // does not enter the world with parts of it still missing.
        root.Add(editor);
        run.World.Add(root);
    }

    /// <summary>
    /// Makes a text field out of a button. The button's own action does nothing; the
    /// TextFieldControl gets its click area and label, and works on the document through read and
    /// write. The caption is trimmed for the button but kept whole for the field, where its last
    /// space parts it from the value. The label may be 0.3 narrower than the button, so a width of
    /// 4.3 leaves 4.0 for the text.
    /// </summary>
    private static void Field(GameObject root, LevelEditorControl editor, string caption, Vector2 at, float width, Func<string> read, Action<string> write, int maxLength)
    {
        var button = Widgets.Button(root, caption.Trim(), at, () => { }, width, 0.6f, 0.24f);
        var label = button.Require<TextLabel>();
        var field = button.Add(new TextFieldControl { Caption = caption, Area = button.Require<ClickArea>(), Label = label, Read = read, Write = write, MaxLength = maxLength });
        label.MaxWidth = width - 0.3f;
        editor.Fields.Add(field);
    }

    /// <summary>
    /// Cells, pieces, magnetars, markers and cursor hang on the root and not on the wall object,
    /// because FieldLayout gives places on the field and the wall is itself moved to its centre.
    /// The arrays are indexed row first, while FieldLayout.Cell and the object names take the
    /// column first; mixing them up would turn the wall on its side.
    /// </summary>
    private static void BuildWall(GameObject root, LevelEditorControl editor)
    {
        // The lower edge lies half a row below the centre of the last row, with 0.05 to spare. The
        // wall's centre is halfway between the edges and its click area exactly that high; the
        // card drawn behind is 0.1 higher.
        float top = FieldLayout.WallTopY, bottom = FieldLayout.RowY[^1] - FieldLayout.RowStep / 2f - 0.05f;
        var wall = root.AddChild("wall", new Vector2(0f, (top + bottom) / 2f));
        wall.Add(new SpriteRenderer(MenuArt.Card(FieldLayout.WallInnerX * 2f, top - bottom + 0.1f), WallOrder));
        // Selected as the screen opens: the keys paint, as the hint under the wall says, and no name field takes them.
        editor.WallArea = wall.Add(new ClickArea(FieldLayout.WallInnerX * 2f, top - bottom, null) { TakesArrows = true, Order = WallOrder, Preferred = true });

        for (int r = 0; r < FieldLayout.Rows; r++)
            for (int c = 0; c < FieldLayout.Columns; c++)
                editor.Cells[r, c] = root.AddChild($"cell {c} {r}", FieldLayout.Cell(c, r)).Add(new SpriteRenderer(EditorArt.EmptyCell, WallOrder + 2));
        // Pipe cells have a square grid of their own, apart from the brick cells. Each has three
        // parts, stacked in this order: the piece, its coloured rim, and the label for the
        // network's number, which starts empty.
        for (int r = 0; r < FieldLayout.PipeCells; r++)
            for (int c = 0; c < FieldLayout.PipeCells; c++)
            {
                var piece = root.AddChild($"pipe {c} {r}", new Vector2(FieldLayout.PipeColumnX[c], FieldLayout.PipeRowY[r]));
                editor.PipeCells[r, c] = piece.Add(new SpriteRenderer(EditorArt.EmptyPipeCell, WallOrder + 4));
                editor.PipeRims[r, c] = piece.AddChild("rim", Vector2.Zero).Add(new SpriteRenderer(PipeArt.Rim(1), WallOrder + 5));
                editor.PipeNetworks[r, c] = Widgets.Label(piece, "network", "", Vector2.Zero, 0.26f, Color.White, order: WallOrder + 6);
            }
        // As many magnetars as the control's array holds are made in advance and hidden, so that
        // showing one needs no new object. They have no place yet, hence the zero position.
        for (int i = 0; i < editor.Magnetars.Length; i++)
        {
            var magnetar = root.AddChild($"magnetar {i}", Vector2.Zero);
            magnetar.Add(new SpriteRenderer(MagnetarArt.Ring, WallOrder + 7));
            magnetar.AddChild("core", Vector2.Zero).Add(new SpriteRenderer(MagnetarArt.Core, WallOrder + 8));
            magnetar.SetActive(false);
            editor.Magnetars[i] = magnetar;
        }
        // Markers are prepared the same way, hidden and without a number. Their names count from 1
        // while the array counts from 0, so Markers[0] is "finding 1".
        for (int i = 0; i < editor.Markers.Length; i++)
        {
            var marker = root.AddChild($"finding {i + 1}", Vector2.Zero);
            marker.Add(new SpriteRenderer(EditorArt.Finding(FieldLayout.ColumnStep, FieldLayout.RowStep), WallOrder + 9));
            marker.AddChild("number", Vector2.Zero).Add(new TextLabel { Text = "", Size = 0.24f, Color = Color.Hex(0xFF8A95), SortingOrder = WallOrder + 10 });
            marker.SetActive(false);
            editor.Markers[i] = marker;
        }
        // The object carries the cursor's place and the renderer its picture, and the control gets
        // both. It starts with the size of one brick cell.
        editor.Cursor = root.AddChild("cursor", Vector2.Zero);
        editor.CursorSprite = editor.Cursor.Add(new SpriteRenderer(EditorArt.Cursor(FieldLayout.ColumnStep, FieldLayout.RowStep), WallOrder + 11));
    }

    private static void BuildFindings(GameObject root, LevelEditorControl editor)
    {
        // Under the lowest row of pipe cells, which reaches a little below the wall.
        editor.FindingsTitle = Widgets.Label(root, "findingsTitle", "", new Vector2(-3.8f, -1.2f), 0.21f, Palette.Neon, TextAlign.Left);
        editor.FindingsTitle.MaxWidth = 7.5f;
        // The lines go down from -1.5 by 0.26, so a fourth stands at -2.28; a fifth, at -2.54,
        // would run into the palettes' first row at -2.6.
        for (int i = 0; i < editor.FindingLines.Length; i++)
        {
            editor.FindingLines[i] = Widgets.Label(root, $"finding line {i + 1}", "", new Vector2(-3.8f, -1.5f - i * 0.26f), 0.19f, Palette.Text, TextAlign.Left);
            editor.FindingLines[i].MaxWidth = 7.5f;
        }
    }

    private static float SlotX(int slot) => SlotX0 + slot * SlotStep;

    /// <summary>
    /// Places the groups of a row side by side, with slot counting on from one group to the next.
    /// The first caption stands at CaptionX, left of the slots; a later one takes two slots in the
    /// row itself. After a first group of three codes, the next caption starts at SlotX(3) - 0.32 =
    /// -0.1 and its swatches at slot 5, x 1.5. The first group needs at least one code, since slot
    /// 0 is what marks it as the first.
    /// </summary>
    private static GameObject BuildWallPalette(GameObject root, LevelEditorControl editor)
    {
        var palette = root.AddChild("wallPalette", Vector2.Zero);
        for (int row = 0; row < EditorPalette.WallRows.Length; row++)
        {
            float y = paletteRowY[row];
            int slot = 0;
            foreach (var group in EditorPalette.WallRows[row])
            {
                float captionX = slot == 0 ? CaptionX : SlotX(slot) - SlotStep / 2f;
                Widgets.Label(palette, group.Name, group.Name, new Vector2(captionX, y - 0.06f), 0.19f, Palette.Neon, TextAlign.Left);
                if (slot > 0) slot += 2;
                foreach (int code in group.Codes)
                {
                    // Code 0 stands for an empty cell, so its swatch shows the eraser and not a
                    // brick.
                    var picture = code == 0 ? EditorArt.Eraser : EditorPictures.Cell(code);
                    float scale = code is >= 71 and <= 73 ? 0.6f : 0.92f;
                    int chosen = code;
                    editor.WallSwatches.Add(Swatch(palette, editor, $"swatch {code}", new Vector2(SlotX(slot), y), picture, scale, () => editor.ChooseWall(chosen), code));
                    slot++;
                }
            }
        }
        return palette;
    }

    /// <summary>
    /// Shares its rows with the wall palette. Its swatches go into PipeSwatches, each with the code
    /// it chooses; the network is chosen apart, by plain buttons that are not in that list.
    /// </summary>
    private static GameObject BuildPipePalette(GameObject root, LevelEditorControl editor)
    {
        var palette = root.AddChild("pipePalette", Vector2.Zero);
        const float Scale = 0.42f;
        Widgets.Label(palette, "PIECES", "PIECES", new Vector2(CaptionX, paletteRowY[0] - 0.06f), 0.19f, Palette.Neon, TextAlign.Left);
        for (int i = 0; i < EditorPalette.PipePieces.Length; i++)
        {
            int code = EditorPalette.PipePieces[i];
            // Six pieces to a row: index 5 ends the first row and index 6 begins the second at
            // slot 0. There is room for twelve, since a thirteenth would land on the seventh.
            var at = new Vector2(SlotX(i % 6), i < 6 ? paletteRowY[0] : paletteRowY[1]);
            editor.PipeSwatches.Add(Swatch(palette, editor, $"piece {code}", at, PipeArt.Piece(code), Scale, () => editor.ChoosePipe(code), code));
        }
        Widgets.Label(palette, "MOUTHS", "MOUTHS", new Vector2(CaptionX, paletteRowY[2] - 0.06f), 0.19f, Palette.Neon, TextAlign.Left);
        for (int way = 1; way <= 4; way++)
        {
            // The four mouths have the codes 10, 20, 30 and 40, without a network. The picture
            // needs one, so it is drawn with network 1: the swatch for 30 shows piece 31.
            int code = way * 10;
            editor.PipeSwatches.Add(Swatch(palette, editor, $"mouth {code}", new Vector2(SlotX(way - 1), paletteRowY[2]), PipeArt.Piece(code + 1), Scale, () => editor.ChoosePipe(code), code));
        }
        Widgets.Label(palette, "NETWORK", "NETWORK", new Vector2(CaptionX, paletteRowY[3] - 0.06f), 0.19f, Palette.Neon, TextAlign.Left);
        for (int n = 1; n <= EditorPalette.Networks; n++)
        {
            // A for loop has one variable for all its turns, so a lambda using n itself would see
            // its final value, one past the last network, on every button. The copy belongs to
            // this turn alone.
            int chosen = n;
            Widgets.Button(palette, n.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(SlotX(n - 1), paletteRowY[3]), () => editor.ChooseNetwork(chosen), 0.6f, 0.46f, 0.24f);
        }
        Widgets.Label(palette, "ERASER", "ERASER", new Vector2(CaptionX, paletteRowY[4] - 0.06f), 0.19f, Palette.Neon, TextAlign.Left);
        editor.PipeSwatches.Add(Swatch(palette, editor, "piece eraser", new Vector2(SlotX(0), paletteRowY[4]), EditorArt.Eraser, 0.95f, () => editor.ChoosePipe(0), 0));
        Widgets.Label(palette, "pipeHint", "A MOUTH'S NUMBER IS ITS NETWORK:", new Vector2(0f, paletteRowY[5] + 0.05f), 0.2f, Palette.Text);
        Widgets.Label(palette, "pipeHint2", "A BALL LEAVES BY ANOTHER MOUTH OF IT", new Vector2(0f, paletteRowY[5] - 0.23f), 0.2f, Palette.Text);
        // The screen opens on the wall layer, as the LAYER button's first caption says, and these
        // swatches would otherwise cover the wall's.
        palette.SetActive(false);
        return palette;
    }

    /// <summary>
    /// Makes one choice of a palette and returns its parts in the order in which the control's
    /// lists hold them. The code comes first, so that a swatch can be matched with what is chosen.
    /// </summary>
    private static (int, GameObject, GameObject, ClickArea, SpriteRenderer) Swatch(GameObject parent, LevelEditorControl editor, string name, Vector2 at, Sprite picture, float scale, Action choose, int code)
    {
        var swatch = parent.AddChild(name, at);
        // The picture has an object of its own so that the scale shrinks it alone and leaves the
        // click area and the frames at full size.
        var pictureObject = swatch.AddChild("picture", Vector2.Zero);
        pictureObject.Transform.LocalScale = new Vector2(scale, scale);
        var renderer = pictureObject.Add(new SpriteRenderer(picture, Widgets.CardOrder + 1));
        // At 0.6 by 0.5 the area stays just under the slot step of 0.64 and the row step of 0.55,
        // so neighbouring swatches do not overlap and a click falls on one of them.
        var area = swatch.Add(new ClickArea(SlotStep - 0.04f, 0.5f, choose) { Order = Widgets.CardOrder + 1 });
        PressSound.Give(swatch, area);
        // The frame of the current choice starts hidden and is returned, for the control to switch
        // on and off.
        var chosen = swatch.AddChild("chosen", Vector2.Zero);
        chosen.Add(new SpriteRenderer(EditorArt.Chosen(SlotStep - 0.08f, 0.46f), Widgets.CardOrder + 2));
        chosen.SetActive(false);
        // The keyboard's frame is separate from the chosen one, a little larger and drawn above
        // it, so both can show on one swatch. SwatchFocus is given the area it belongs to, and the
        // frame is not returned to the control.
        var focus = swatch.AddChild("focus", Vector2.Zero);
        focus.Add(new SpriteRenderer(EditorArt.Cursor(SlotStep - 0.02f, 0.52f), Widgets.CardOrder + 3));
        focus.Add(new SwatchFocus { Area = area });
        return (code, swatch, chosen, area, renderer);
    }
}
