/*
 * Feeds made-up pointer frames through PointerTouchMapper into a running game and checks the
 * paddle and the waiting ball. Each call to Frame maps one window frame, hands the resulting
 * touch, axis and click to the game's input and advances the game one step. The constructor uses
 * up the mapper's warm-up frames first, so that the tests' own frames are the ones that steer.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Desktop;

/// <summary>The mouse and keys, mapped as the desktop maps them, steering the real game.</summary>
public class DesktopFeelTests
{
    private readonly GameHarness game = new GameHarness().OpenGame();
    private readonly PointerTouchMapper mapper;

    public DesktopFeelTests()
    {
        mapper = new PointerTouchMapper(game.Run.Screen);
        for (int i = 0; i < PointerTouchMapper.WarmUpFrames; i++) Frame(new PointerFrame(), FieldLetterbox.Fit(540, 1245));
    }

    private void Frame(PointerFrame frame, FieldLetterbox box)
    {
        // The paddle's current position is filled in here on every frame, so a test's frame never
        // has to supply it.
        var input = mapper.Frame(frame with { PaddleX = PaddleController.posX }, box);
        game.Run.Input.Set(input.Touch, input.Axis, [], [], input.Click);
        game.Run.Step();
    }

    /// <summary>
    /// Turns a field position into window pixels: x = 0 falls in the middle of the box, and
    /// fieldHeight is the fraction of the box's height below its top edge.
    /// </summary>
    private static PointerFrame Over(FieldLetterbox box, float worldX, float fieldHeight = 0.3f) => new()
    {
        PointerInWindow = true,
        Pointer = new Vector2(box.X + (worldX / FieldMapping.Width + 0.5f) * box.Width, box.Y + fieldHeight * box.Height),
    };

    [Theory]
    [InlineData(401, 924)]    // the default window on a small screen
    [InlineData(1920, 1080)]  // full screen on a wide monitor
    [InlineData(700, 2000)]   // a tall narrow window
    public void The_paddle_follows_the_mouse_at_any_window_size(int windowW, int windowH)
    {
        var box = FieldLetterbox.Fit(windowW, windowH);
        Frame(Over(box, 0f), box);

        foreach (float x in new[] { 0.4f, 1.1f, 2.5f, 0.8f, -0.6f, -2.9f, -1.2f })
        {
            // The pointer's height changes with x, from 0.2 of the field at 0.4 to 0.825 at -2.9,
            // to show that only its sideways position steers.
            Frame(Over(box, x, fieldHeight: 0.1f + Math.Abs(x) / 4f), box);
            Assert.Equal(x, PaddleController.posX, 0.01f);
        }
    }

    [Fact]
    public void Releasing_the_button_launches_the_waiting_ball_but_leaving_the_window_with_it_held_does_not()
    {
        var box = FieldLetterbox.Fit(540, 1245);
        Frame(Over(box, 0f) with { LeftPressed = true }, box);
        // The pointer leaves without LeftReleased being set, so the mapper must not take the end
        // of the touch for a launch.
        Frame(new PointerFrame { PointerInWindow = false }, box);
        Frame(Over(box, 0.3f), box);
        Assert.True(GameDirector.startingBall, "leaving the window must not launch");

        Frame(Over(box, 0.3f) with { LeftReleased = true }, box);
        Assert.False(GameDirector.startingBall);
    }

    [Fact]
    public void Space_launches_the_waiting_ball()
    {
        var box = FieldLetterbox.Fit(540, 1245);
        // An empty frame first shows the ball still waiting, so the launch below is owed to the
        // key.
        Frame(new PointerFrame(), box);
        Assert.True(GameDirector.startingBall);

        Frame(new PointerFrame { Launch = true }, box);
        Assert.False(GameDirector.startingBall);
    }

    [Fact]
    public void An_arrow_key_moves_the_paddle_at_about_the_pace_of_a_brisk_mouse()
    {
        var box = FieldLetterbox.Fit(540, 1245);
        float start = PaddleController.posX;
        // At full pace twenty frames would cover 3 units, so the range below leaves 0.4 to 0.8 for
        // the run-up.
        for (int i = 0; i < 20; i++) Frame(new PointerFrame { MoveRight = true }, box);

        // A third of a second: the short run-up, then nine units a second.
        Assert.InRange(PaddleController.posX - start, 2.2f, 2.6f);
    }
}
