/*
 * Checks the sorting order and the choice of drawing that bricks show, before, during and after
 * the invisibility effect. A test lays bricks in a fresh BrickField, sets the static
 * PowerController.invisible flag and runs a frame, and then reads the renderer that Picture finds.
 * The step between setting the flag and reading matters, because bricks take up their new order
 * while frames run.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Bricks;

/// <summary>What shows of a brick: drawing orders around the background picture under the invisibility effect, and the cracks.</summary>
public class BrickDrawingTests
{
    /// <summary>The sprite a brick is seen by: its own, or a hidden brick's picture.</summary>
    private static SpriteRenderer Picture(GameObject brick) => brick.sprite ?? brick.transform.Find("picture").gameObject.sprite;

    [Theory]
    [InlineData(1, 1, -20)]
    [InlineData(10, 1, -20)]  // a hard stage
    [InlineData(16, 1, -20)]
    [InlineData(17, 1, -20)]
    [InlineData(18, 1, -20)]
    [InlineData(13, -25, -1)] // hidden
    [InlineData(14, -25, -1)] // hidden hard
    [InlineData(63, -25, -1)] // hidden silver
    public void Ordinary_bricks_go_behind_the_background_and_hidden_ones_come_in_front_while_the_effect_runs(int code, int normal, int invisible)
    {
        var f = new BrickField();
        int background = f.World.Find("background").sprite.sortingOrder;
        var brick = f.Lay(code);
        f.Step();
        Assert.Equal(normal, Picture(brick).sortingOrder);

        PowerController.invisible = true;
        f.Step();
        Assert.Equal(invisible, Picture(brick).sortingOrder);
        // An ordinary brick passes only with the background between -20 and 1, so 1 is in front
        // and -20 behind. For a hidden one both comparisons must be false, which puts the
        // background from -25 to -1.
        Assert.Equal(normal > background, invisible < background);

        PowerController.invisible = false;
        f.Step();
        Assert.Equal(normal, Picture(brick).sortingOrder);
    }

    [Fact]
    public void A_stage_made_while_the_effect_runs_is_hidden_from_its_first_picture()
    {
        var f = new BrickField();
        PowerController.invisible = true;
        // Touch runs a single frame, and the next stage is made in it. Its order is read without
        // another step, so a stage that started with its normal order would fail here.
        f.Touch(f.Lay(14), "ball");
        Assert.Equal(-1, Picture(f.At(5, 8)).sortingOrder);
        f.Touch(f.Lay(11, 2, 2), "ball");
        Assert.Equal(-20, Picture(f.At(2, 2)).sortingOrder);
    }

    [Fact]
    public void A_cracked_brick_shows_one_of_four_drawings_in_every_mirror_pose_and_hides_them_with_the_brick()
    {
        var f = new BrickField();
        var seen = new HashSet<(string, bool, bool)>();
        for (int i = 0; i < 200; i++)
        {
            var brick = f.Lay(15);
            f.Step();
            var shown = brick.transform.Children.Select(c => c.gameObject).Where(c => c.activeSelf).ToArray();
            var drawing = Assert.Single(shown);
            Assert.Equal(2, drawing.sprite.sortingOrder);
            // The sign of each scale axis tells a mirrored pose, so four drawings with two signs
            // on two axes give the 16 combinations expected below.
            seen.Add((drawing.name, drawing.transform.localScale.X < 0, drawing.transform.localScale.Y < 0));
            f.World.Destroy(brick);
            f.Step();
        }
        Assert.Equal(16, seen.Count);

        var cracked = f.Lay(15);
        PowerController.invisible = true;
        f.Step();
        // This goes through the inactive drawings too, not just the one showing.
        Assert.All(cracked.transform.Children, c => Assert.Equal(-20, c.gameObject.sprite.sortingOrder));
    }
}
