/*
 * Feeds draw lists to a DrawnFrame and checks whether it reports a change, of which kind, and
 * which pixel areas it wants drawn again. Peek compares without recording, while Changed records
 * the frame, so the order of the two calls matters throughout. Bounds holds a pixel rectangle for
 * each entry of the draw list, and the fixture's box and caption are entries 0 and 1. A test that
 * needs the old rectangle must read it before Changed replaces it.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Desktop;

/// <summary>
/// The window skips a frame that would show what it already shows: any change a player could see must
/// count, and a screen at rest must come to rest. A changed frame is drawn again only where it changed.
/// </summary>
public class DrawnFrameTests
{
    /// <summary>Letters as wide as they are tall, the font a third taller than its capitals.</summary>
    public sealed class SquareLetters : ITextMeasure
    {
        /// <summary>
        /// The last two values are the reach above and below the anchor as shares of the font size.
        /// "LEVEL 000" at capitals of 30 pixels is 270 wide with a font of 40, reaching 20 up and
        /// 28 down.
        /// </summary>
        public (float widest, float fontPixels, float above, float below) Measure(string text, float capPixels) =>
            (text.Split('\n').Max(l => l.Length) * capPixels, capPixels * 4f / 3f, 0.5f, 0.7f);
    }

    private static readonly Sprite square = new("square", 1f, 1f, SpriteLayer.Fill(Shape.Rect(1f, 1f), Color.White));
    /// <summary>
    /// Same size, shape and colour as the other sprite, so swapping them must be noticed by the
    /// sprite itself and not by its looks.
    /// </summary>
    private static readonly Sprite other = new("other", 1f, 1f, SpriteLayer.Fill(Shape.Rect(1f, 1f), Color.White));

    /// <summary>A parent with a sprite and a child with a label, drawn once.</summary>
    public sealed class Fixture
    {
        public readonly HeadlessHost Host = new(new SceneRegistry().Add("Empty", _ => { }));
        public readonly DrawnFrame Frame = new();
        public readonly GameObject Box, Caption;

        public Fixture()
        {
            Host.Open("Empty");
            Box = new GameObject("box");
            Box.Add(new SpriteRenderer(square));
            Caption = Box.AddChild("caption", new Vector2(0f, 1f));
            Caption.Add(new TextLabel { Text = "LEVEL 000" });
            Host.World.Add(Box);
            Host.Step();
            // Two calls bring the record to rest: the first takes the frame, the second proves
            // nothing is pending. Tests that use the fixture can therefore put any later change
            // down to their own action.
            Assert.True(Changed(), "the first frame is always drawn");
            Assert.False(Changed(), "the same frame again");
        }

        public bool Changed(int width = 401, int height = 924) => Frame.Changed(Host.World.DrawList(), width, height, new SquareLetters());
        public FrameChange Peek() => Frame.Peek(Host.World.DrawList(), 401, 924);
    }

    /// <summary>
    /// Only the tint and the label's colour count as ColoursOnly. Whatever can alter position,
    /// shape, order or the set of objects is More, and so is Invalidate, though it leaves the scene
    /// alone.
    /// </summary>
    public static TheoryData<string, FrameChange, Action<Fixture>> Changes => new()
    {
        { "moved", FrameChange.More, f => f.Box.Transform.Position += new Vector2(0.01f, 0f) },
        { "turned", FrameChange.More, f => f.Caption.Transform.Rotation = 5f },
        { "parent scaled", FrameChange.More, f => f.Box.Transform.LocalScale = new Vector2(0.5f, 1f) },
        { "tinted", FrameChange.ColoursOnly, f => f.Box.Sprite.Color = f.Box.Sprite.Color with { A = 0.5f } },
        { "another picture", FrameChange.More, f => f.Box.Sprite.Sprite = other },
        { "sprite switched off", FrameChange.More, f => f.Box.Sprite.Enabled = false },
        { "new text", FrameChange.More, f => f.Caption.Label.Text = "LEVEL 001" },
        { "label coloured", FrameChange.ColoursOnly, f => f.Caption.Label.Color = Color.Hex(0xFF0000) },
        { "label resized", FrameChange.More, f => f.Caption.Label.Size *= 2f },
        { "label aligned", FrameChange.More, f => f.Caption.Label.Align = TextAlign.Left },
        { "label narrowed", FrameChange.More, f => f.Caption.Label.MaxWidth = 1f },
        { "drawn in front", FrameChange.More, f => f.Box.Sprite.SortingOrder = 200 },
        { "hidden", FrameChange.More, f => f.Caption.SetActive(false) },
        { "destroyed", FrameChange.More, f => { f.Host.World.Destroy(f.Caption); f.Host.Step(); } },
        { "added", FrameChange.More, f => { var o = new GameObject("more"); o.Add(new SpriteRenderer(square)); f.Host.World.Add(o); } },
        { "drawn again on request", FrameChange.More, f => f.Frame.Invalidate() },
    };

    /// <summary>Telling a change of colour alone (shown at a calmer rate) from one that moves, without taking the frame.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_visible_change_is_drawn_once_and_then_the_frame_rests(string change, FrameChange kind, Action<Fixture> make)
    {
        var f = new Fixture();
        Assert.Equal(FrameChange.None, f.Peek());
        make(f);
        Assert.Equal(kind, f.Peek());
        // Asking twice shows that Peek leaves the record as it was; only Changed below brings the
        // answer back to None.
        Assert.Equal(kind, f.Peek());
        Assert.True(f.Changed(), change);
        Assert.Equal(FrameChange.None, f.Peek());
        Assert.False(f.Changed(), $"{change}, then nothing more");
    }

    [Fact]
    public void A_picture_changing_over_between_the_gl_and_the_cpu_is_drawn_again_where_it_is()
    {
        var f = new Fixture();
        var list = f.Host.World.DrawList();
        int box = list.ToList().IndexOf(f.Box);
        // A run from the box's index to the next one, covering the box alone.
        SpriteRun[] boxOnCpu = [new(box, box + 1)];
        var bounds = f.Frame.Bounds[boxOnCpu[0].Start];
        // The scene stays the same in both rounds; only who draws the box changes. Null means that
        // no run is drawn on the CPU.
        foreach (var (onCpu, step) in new[] { (boxOnCpu, "to the CPU"), (null, "back to the GL") })
        {
            Assert.Equal(FrameChange.More, f.Frame.Peek(list, 401, 924, onCpu));
            Assert.True(f.Frame.Changed(list, 401, 924, new SquareLetters(), onCpu), step);
            // Clipping an area to the bounds gives the bounds back only if the area holds all of
            // them.
            Assert.Contains(f.Frame.Damage.Areas, a => a.Within(bounds) == bounds);
            Assert.False(f.Frame.Changed(list, 401, 924, new SquareLetters(), onCpu), $"{step}, then nothing more");
        }
    }

    /// <summary>
    /// Width and height are each changed alone, by a single pixel, so neither can be left out of
    /// the comparison.
    /// </summary>
    [Fact]
    public void A_resized_window_is_drawn_again_though_the_scene_is_the_same()
    {
        var f = new Fixture();
        Assert.Equal(FrameChange.More, f.Frame.Peek(f.Host.World.DrawList(), 402, 924));
        Assert.True(f.Changed(width: 402));
        Assert.False(f.Changed(width: 402));
        Assert.True(f.Changed(width: 402, height: 925));
    }

    [Fact]
    public void The_game_screen_rests_while_the_ball_waits_and_while_the_pause_card_is_up_and_moves_in_play()
    {
        var game = new GameHarness().OpenGame();
        var frame = new DrawnFrame();
        bool Step()
        {
            game.RunFrames(1);
            return frame.Changed(game.World.DrawList(), 401, 924, new SquareLetters());
        }
        // Counts the frames that needed no drawing. Each call of Step advances the game, so
        // counting 60 frames also plays them.
        int RestingOf(int frames) => Enumerable.Range(0, frames).Count(_ => !Step());

        game.RunFrames(60);
        Assert.Equal(59, RestingOf(60)); // the first compared frame is new to this frame record

        game.Host.PressKey(Key.Escape);
        // The key is pressed, held for one frame and released, as a short real key press would be.
        game.Host.HoldKey(Key.Escape);
        game.RunFrames(1);
        game.Host.ReleaseKey(Key.Escape);
        Assert.True(Step(), "the pause card comes in");
        game.RunFrames(120); // it slides into place
        Step(); // the frame record catches up with where it came to rest
        Assert.Equal(60, RestingOf(60));

        game.Director.resumeGame();
        game.RunFrames(30);
        game.Host.Tap(PaddleController.posX, -6.5f);
        // No frame may rest once the tap has served the ball, because the ball moves in each of
        // them.
        Assert.Equal(0, RestingOf(30));
    }

    /// <summary>Every pixel the frame changed lies in an area drawn again, and the areas reach no further than the changes' tiles.</summary>
    private static void AssertAreasCover(DrawnFrame frame, int width, int height, params PixelRect[] changed)
    {
        var areas = frame.Damage.Areas;
        // Drawing the whole window would cover any change, so it is ruled out before the areas are
        // judged.
        Assert.False(frame.Damage.Whole);
        Assert.InRange(areas.Count, 1, FrameDamage.MaxAreas);
        // Changes are clipped to the window first, as pixels outside it need no drawing.
        foreach (var place in changed.Select(c => c.Within(width, height)))
            for (int y = place.Y; y < place.Bottom; y++)
                for (int x = place.X; x < place.Right; x++)
                    Assert.Contains(areas, a => a.Intersects(new PixelRect(x, y, 1, 1)));
        // Allows each change to grow by one tile on every side: a change of w by h may cost (w + 2
        // tiles) × (h + 2 tiles). Without this upper limit, areas far too large would pass the
        // cover test.
        long slack = changed.Sum(c => (long)(c.Width + 2 * FrameDamage.Tile) * (c.Height + 2 * FrameDamage.Tile));
        Assert.True(areas.Sum(a => a.Area) <= slack, "the areas stay near what changed");
        Assert.All(areas, a => Assert.Equal(a, a.Within(width, height)));
    }

    [Fact]
    public void A_moved_picture_is_drawn_again_where_it_was_and_where_it_is_and_a_new_text_where_its_letters_are()
    {
        var f = new Fixture();
        var before = f.Frame.Bounds[0];
        f.Box.Transform.Position += new Vector2(2f, 0f);
        Assert.True(f.Changed());
        var after = f.Frame.Bounds[0];
        // The box is 1 unit wide and moves 2, so the old and new places are apart and covering one
        // can't cover the other by chance.
        Assert.False(before.Intersects(after));
        AssertAreasCover(f.Frame, 401, 924, before, after, f.Frame.Bounds[1]); // the caption moved with its parent

        var caption = f.Frame.Bounds[1];
        f.Caption.Label.Text = "LEVEL 001 AND MORE";
        Assert.True(f.Changed());
        Assert.True(f.Frame.Bounds[1].Width > caption.Width, "a longer text covers more");
        // The old rectangle is passed too, because the former letters have to be wiped wherever
        // the new ones don't reach.
        AssertAreasCover(f.Frame, 401, 924, caption, f.Frame.Bounds[1]);
    }

    [Fact]
    public void A_label_covers_as_far_above_and_below_its_anchor_as_its_letters_reach_and_turns_with_them()
    {
        var f = new Fixture();
        float pixels = 924 / FieldMapping.Height, font = 0.5f * pixels * 4f / 3f; // the caption's letters, 0.5 tall
        // The caption sits 1 unit above the centre. Pixel rows count downwards from the top, so
        // its anchor is half the field's height less 1, in pixels.
        float anchorX = 401 / 2f, anchorY = (FieldMapping.Height / 2f - 1f) * pixels;
        var caption = f.Frame.Bounds[1];
        // Up to 2 pixels beyond the letters are accepted, as the bounds are whole pixels; falling
        // short is not, since it would cut letters off.
        Assert.InRange(anchorY - caption.Y, 0.5f * font, 0.5f * font + 2f);
        Assert.InRange(caption.Bottom - anchorY, 0.7f * font, 0.7f * font + 2f);

        // Turned a quarter counter-clockwise, the foot of the letters faces right.
        f.Caption.Transform.Rotation = 90f;
        Assert.True(f.Changed());
        var turned = f.Frame.Bounds[1];
        // The caption turns about its own anchor, so anchorX still holds. The reach of 0.5 that
        // was above now lies to the left.
        Assert.InRange(anchorX - turned.X, 0.5f * font, 0.5f * font + 2f);
        Assert.InRange(turned.Right - anchorX, 0.7f * font, 0.7f * font + 2f);
    }

    [Fact]
    public void A_turned_picture_covers_its_corners_and_a_field_of_changes_is_drawn_whole()
    {
        var f = new Fixture();
        var square = f.Frame.Bounds[0];
        f.Box.Transform.Rotation = 45f;
        Assert.True(f.Changed());
        var turned = f.Frame.Bounds[0];
        // The box around a square turned by 45 degrees is √2, about 1.41, times as wide.
        Assert.InRange(turned.Width / (float)square.Width, 1.3f, 1.5f);

        for (int i = 0; i < 200; i++)
        {
            var dot = new GameObject("dot");
            dot.Add(new SpriteRenderer(DrawnFrameTests.square));
            // Eight columns from -3.5 to 3.5 and 25 rows from -8.5 to 8.3 spread the dots over the
            // field. The integer division i / 8 gives the row.
            dot.Transform.Position = new Vector2(-3.5f + i % 8, -8.5f + i / 8 * 0.7f);
            f.Host.World.Add(dot);
        }
        Assert.True(f.Changed());
        Assert.True(f.Frame.Damage.Whole);
        Assert.Equal(new PixelRect(0, 0, 401, 924), Assert.Single(f.Frame.Damage.Areas));
    }

    [Fact]
    public void Changes_scattered_over_the_field_are_gathered_into_a_few_areas_that_hold_them_all()
    {
        var damage = new FrameDamage();
        damage.Begin(401, 924);
        // The fixed seed repeats the same places on every run. Some start at negative positions,
        // so clipping at the edges is exercised as well.
        var rng = new Random(3);
        var places = Enumerable.Range(0, 40).Select(_ => new PixelRect(rng.Next(-10, 400), rng.Next(-10, 920), rng.Next(1, 12), rng.Next(1, 12))).ToArray();
        foreach (var p in places) damage.Add(p);
        damage.Finish();
        Assert.InRange(damage.Areas.Count, 1, FrameDamage.MaxAreas);
        // Places entirely outside the window are left out. Each of the others must fit inside one
        // single area, which is stricter than being covered by several together.
        foreach (var p in places.Select(p => p.Within(401, 924)).Where(p => !p.IsEmpty))
            Assert.Contains(damage.Areas, a => a.X <= p.X && a.Y <= p.Y && a.Right >= p.Right && a.Bottom >= p.Bottom);

        // Begin starts afresh on the same object: the 40 places above must not show up in the
        // single area expected here.
        damage.Begin(401, 924);
        damage.Add(new PixelRect(10, 13, 5, 3));
        damage.Add(new PixelRect(13, 20, 4, 4));
        damage.Finish();
        // The two changes span x from 10 to 17 and y from 13 to 24, hence 7 by 11.
        Assert.Equal(new PixelRect(10, 13, 7, 11), Assert.Single(damage.Areas)); // as far as the changes reach, not the tiles

        damage.Begin(401, 924);
        // It starts at x = 500, beyond the width of 401, so nothing of it is left to draw.
        damage.Add(new PixelRect(500, 10, 20, 20));
        damage.Finish();
        Assert.Empty(damage.Areas);
    }
}
