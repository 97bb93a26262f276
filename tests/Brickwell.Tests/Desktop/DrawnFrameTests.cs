/*
 * Checks DrawnFrame.Changed, which compares a draw list and window size with the ones it saw last
 * and remembers the new ones. Because each call uses up the difference it reports, the tests call
 * it in pairs: the first call must see the change and the second must see none. Fixture supplies a
 * small scene already at rest, and the last test applies the same check to the real game screen.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Desktop;

/// <summary>
/// The window skips a frame that would show what it already shows: any change a player could see must
/// count, and a screen at rest must come to rest.
/// </summary>
public class DrawnFrameTests
{
    private static readonly Sprite Square = new("square", 1f, 1f, SpriteLayer.Fill(Shape.Rect(1f, 1f), Color.White));
    /// <summary>
    /// Same size, shape and colour as Square, so the swap must be noticed from which sprite is
    /// drawn and not from its looks.
    /// </summary>
    private static readonly Sprite Other = new("other", 1f, 1f, SpriteLayer.Fill(Shape.Rect(1f, 1f), Color.White));

    /// <summary>A parent with a sprite and a child with a label, drawn once.</summary>
    public sealed class Fixture
    {
        /// <summary>
        /// The scene adds nothing of its own, so the draw list holds only what the fixture and the
        /// test put there.
        /// </summary>
        public readonly HeadlessHost Host = new(new SceneRegistry().Add("Empty", _ => { }));
        public readonly DrawnFrame Frame = new();
        public readonly GameObject Box, Caption;

        public Fixture()
        {
            Host.Open("Empty");
            Box = new GameObject("box");
            Box.Add(new SpriteRenderer(Square));
            Caption = Box.AddChild("caption", new Vector2(0f, 1f));
            Caption.Add(new TextLabel { text = "LEVEL 000" });
            Host.World.Add(Box);
            Host.Step();
            // These two calls also leave the frame record up to date, so whatever a test sees next
            // comes from its own change.
            Assert.True(Changed(), "the first frame is always drawn");
            Assert.False(Changed(), "the same frame again");
        }

        public bool Changed(int width = 401, int height = 924) => Frame.Changed(Host.World.DrawList(), width, height);
    }

    /// <summary>
    /// Each action gets a fixture at rest and makes one change. Moving or scaling the parent and
    /// turning the child cover inherited as well as own transforms; the last entry alters nothing
    /// in the scene and only asks for a redraw.
    /// </summary>
    public static TheoryData<string, Action<Fixture>> Changes => new()
    {
        { "moved", f => f.Box.transform.position += new Vector2(0.01f, 0f) },
        { "turned", f => f.Caption.transform.rotation = 5f },
        { "parent scaled", f => f.Box.transform.localScale = new Vector2(0.5f, 1f) },
        { "tinted", f => f.Box.sprite.color = f.Box.sprite.color with { a = 0.5f } },
        { "another picture", f => f.Box.sprite.sprite = Other },
        { "sprite switched off", f => f.Box.sprite.enabled = false },
        { "new text", f => f.Caption.label.text = "LEVEL 001" },
        { "label coloured", f => f.Caption.label.color = Color.Hex(0xFF0000) },
        { "label resized", f => f.Caption.label.size *= 2f },
        { "label aligned", f => f.Caption.label.align = TextAlign.Left },
        { "hidden", f => f.Caption.SetActive(false) },
        { "destroyed", f => { f.Host.World.Destroy(f.Caption); f.Host.Step(); } },
        { "added", f => { var o = new GameObject("more"); o.Add(new SpriteRenderer(Square)); f.Host.World.Add(o); } },
        { "drawn again on request", f => f.Frame.Invalidate() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_visible_change_is_drawn_once_and_then_the_frame_rests(string change, Action<Fixture> make)
    {
        var f = new Fixture();
        make(f);
        Assert.True(f.Changed(), change);
        Assert.False(f.Changed(), $"{change}, then nothing more");
    }

    [Fact]
    public void A_resized_window_is_drawn_again_though_the_scene_is_the_same()
    {
        var f = new Fixture();
        Assert.True(f.Changed(width: 402));
        Assert.False(f.Changed(width: 402));
        // The width stays at 402, so the height alone must be enough to count as a change.
        Assert.True(f.Changed(width: 402, height: 925));
    }

    [Fact]
    public void The_game_screen_rests_while_the_ball_waits_and_while_the_pause_card_is_up_and_moves_in_play()
    {
        var game = new GameHarness().OpenGame();
        var frame = new DrawnFrame();
        // Advances the game one frame and compares it at a fixed window size, so only the scene
        // can make a difference.
        bool Step()
        {
            game.RunFrames(1);
            return frame.Changed(game.World.DrawList(), 401, 924);
        }
        // Counts the frames that needed no drawing; each one counted or not has also moved the
        // game on.
        int RestingOf(int frames) => Enumerable.Range(0, frames).Count(_ => !Step());

        game.RunFrames(60);
        Assert.Equal(59, RestingOf(60)); // the first compared frame is new to this frame record

        game.Host.PressKey(Key.Escape);
        // The key is held across exactly one frame and then released, so the pause is asked for
        // once.
        game.Host.HoldKey(Key.Escape);
        game.RunFrames(1);
        game.Host.ReleaseKey(Key.Escape);
        Assert.True(Step(), "the pause card comes in");
        game.RunFrames(120); // it slides into place
        Step(); // the frame record catches up with where it came to rest
        // All 60 rest here, against 59 above, because the extra step before this has already taken
        // in the card's final position.
        Assert.Equal(60, RestingOf(60));

        game.Director.resumeGame();
        game.RunFrames(30);
        game.Host.Tap(PaddleController.posX, -6.5f);
        // With the ball launched by the tap, every one of the 30 frames must differ from the one
        // before.
        Assert.Equal(0, RestingOf(30));
    }
}
