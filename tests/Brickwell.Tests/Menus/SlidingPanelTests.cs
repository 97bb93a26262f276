/*
 * Steps sliding panels through a headless scene one frame at a time and compares their heights
 * with figures worked out by hand. Alone builds a scene holding one panel and its two groups of
 * buttons; a test then calls deployPanel or foldPanel, and Heights runs frames until one of the
 * panel's flags, IsResting, abajo or bajando, turns true. The length of the list Heights returns
 * is the length of the slide in frames. GameDirector.startingBall is static, so its value has to
 * be set before the slide under test.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Menus;

/// <summary>The slide every panel makes, counted in frames, and the swap of buttons at its top.</summary>
public class SlidingPanelTests
{
    private sealed record Fixture(HeadlessHost Host, SlidingPanelController Panel, GameObject Own, GameObject Swapped);

    /// <summary>A panel with its default heights alone in a scene, at the bottom, with its own buttons hidden.</summary>
    private static Fixture Alone(string kind)
    {
        GameClassState.Reset();
        SlidingPanelController panel = null;
        GameObject own = null, swapped = null;
        // The scene's builder fills panel, own and swapped when the host opens "Panel", so the
        // Fixture can be made only after that call.
        var host = new HeadlessHost(new SceneRegistry().Add("Panel", run =>
        {
            var obj = new GameObject("panel");
            own = new GameObject("own");
            swapped = new GameObject("swapped");
            own.SetActive(false);
            panel = kind switch
            {
                "pause" => new PausePanelController { controlPause = own, botonPause = swapped },
                "gameover" => new GameOverPanelController { controlGameOver = own, botonPause = swapped },
                "completed" => new LevelCompletedPanelController { controlLevelCompleted = own, botonPause = swapped },
                "fivestars" => new FiveStarsPanelController { controlFiveStars = own, botonPause = swapped },
                _ => new PanelResetController { controlReset = own, controlsOptions = swapped, textAreYouSure = new GameObject("ask"), textDone = new GameObject("done") },
            };
            obj.Transform.LocalPosition = new Vector2(0f, panel.botPosY);
            obj.Add(panel);
            run.World.Add(obj);
        }));
        host.Open("Panel");
        return new Fixture(host, panel, own, swapped);
    }

    /// <summary>
    /// The condition is tested before each frame: one already true gives an empty list, and
    /// otherwise the last height belongs to the frame that made it true. After 100 frames the loop
    /// gives up without failing, so the caller's own assertions must notice.
    /// </summary>
    private static List<float> Heights(Fixture f, Func<bool> until)
    {
        var seen = new List<float>();
        for (int i = 0; i < 100 && !until(); i++)
        {
            f.Host.RunFrames(1);
            seen.Add(f.Panel.Transform.Position.Y);
        }
        return seen;
    }

    private static void AssertHeights(float[] expected, List<float> seen)
    {
        Assert.Equal(expected.Length, seen.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], seen[i], 4);
    }

    [Theory]
    [InlineData("pause", 1f)]
    [InlineData("gameover", 0f)]
    public void A_game_screen_panel_deploys_in_two_frames_and_folds_in_three_whatever_the_time_scale(string kind, float timeScale)
    {
        var f = Alone(kind);
        f.Host.Run.Time.TimeScale = timeScale;
        f.Panel.deployPanel();
        AssertHeights(new[] { -9.5f, -11.25f }, Heights(f, () => f.Panel.IsResting));
        Assert.True(f.Own.ActiveSelf);
        Assert.False(f.Swapped.ActiveSelf);

        f.Panel.foldPanel();
        // Folding first lifts the panel, from -11.25 to -2.31, then drops it 10 units to -12.31;
        // the last step is only 7.19, as it stops at -19.5.
        AssertHeights(new[] { -2.31f, -12.31f, -19.5f }, Heights(f, () => f.Panel.abajo));
        Assert.False(f.Own.ActiveSelf);
        Assert.True(f.Swapped.ActiveSelf);
    }

    [Fact]
    public void The_reset_panel_rises_in_half_units_to_exactly_its_top_and_drops_to_exactly_its_middle()
    {
        var f = Alone("reset");
        Assert.True(f.Swapped.ActiveSelf);
        f.Panel.deployPanel();
        var up = Heights(f, () => f.Panel.IsResting);
        Assert.Equal(19 + 8, up.Count); // the first drop comes in the frame that reaches the top
        // The top is -9.76, and the half unit of the first drop is already taken off: -9.76 - 0.5
        // = -10.26. Eight more drops would give -14.26, so the last one is cut short at -14.25.
        Assert.Equal(-10.26f, up[18], 4);
        Assert.Equal(-14.25f, up[^1]);
        // Pairs up the first 18 heights only; the step into up[18] mixes rise and drop and is not
        // half a unit.
        Assert.All(up.Take(18).Zip(up.Skip(1).Take(17)), p => Assert.Equal(0.5f, p.Second - p.First, 4));

        f.Panel.foldPanel();
        var down = Heights(f, () => f.Panel.abajo);
        // From -14.25, eight steps reach -10.25 and the ninth is held at -9.76; 19 drops then end
        // at -19.25 instead of -19.26.
        Assert.Equal(9 + 19, down.Count);
        Assert.Equal(-9.76f, down[8]);
        Assert.Equal(-19.25f, down[^1]);
    }

    [Theory]
    [InlineData("pause", false)]
    [InlineData("gameover", true)]
    [InlineData("completed", true)]
    [InlineData("fivestars", true)]
    [InlineData("reset", false)]
    public void Once_out_of_sight_the_game_screen_panels_but_the_pause_panel_hold_the_next_ball(string kind, bool holds)
    {
        var f = Alone(kind);
        f.Panel.deployPanel();
        Heights(f, () => f.Panel.IsResting);
        // Cleared after the deploy, so that a true value at the end can only come from the fold.
        GameDirector.startingBall = false;
        f.Panel.foldPanel();
        Heights(f, () => f.Panel.abajo);
        Assert.Equal(holds, GameDirector.startingBall);
    }

    [Fact]
    public void A_deploy_while_dropping_out_of_sight_turns_the_panel_back_up()
    {
        var f = Alone("reset");
        f.Panel.deployPanel();
        Heights(f, () => f.Panel.IsResting);
        f.Panel.foldPanel();
        // Runs through the fold's rise; three frames later the panel is still well short of the
        // bottom, which is some 19 drops away.
        Heights(f, () => f.Panel.bajando);
        f.Host.RunFrames(3);
        f.Panel.deployPanel();
        Heights(f, () => f.Panel.IsResting);
        Assert.Equal(-14.25f, f.Panel.Transform.Position.Y);
        Assert.True(f.Own.ActiveSelf);
    }
}
