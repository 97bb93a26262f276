/*
 * Lays bricks in an emptied field, switches the static PowerController.invisible and reads the
 * sorting orders of their pictures after a step. A higher order is drawn in front, so a brick is
 * seen or covered according to the side of the background it falls on. Cracks are child objects of
 * the brick and are checked for both their variety and their order.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Bricks;

/// <summary>What shows of a brick: drawing orders around the background picture under the invisibility effect, and the cracks.</summary>
public class BrickDrawingTests
{
    /// <summary>The sprite a brick is seen by: its own, or a hidden brick's picture.</summary>
    private static SpriteRenderer Picture(GameObject brick) => brick.Sprite ?? brick.Transform.Find("picture").GameObject.Sprite;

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
        int background = f.World.Find("background").Sprite.SortingOrder;
        var brick = f.Lay(code);
        f.Step();
        Assert.Equal(normal, Picture(brick).SortingOrder);

        PowerController.invisible = true;
        f.Step();
        Assert.Equal(invisible, Picture(brick).SortingOrder);
        // Ties the orders to the real background: 1 and -20 must lie on either side of it, while
        // -25 and -1 must not be in front and behind in turn. Together the rows allow only a
        // background from -19 to -1.
        Assert.Equal(normal > background, invisible < background);

        PowerController.invisible = false;
        f.Step();
        Assert.Equal(normal, Picture(brick).SortingOrder);
    }

    [Fact]
    public void A_stage_made_while_the_effect_runs_is_hidden_from_its_first_picture()
    {
        var f = new BrickField();
        PowerController.invisible = true;
        // The touch replaces the brick with its next stage in the same cell, (5, 8) by default, so
        // the order read next belongs to a stage that never existed without the effect.
        f.Touch(f.Lay(14), "ball");
        Assert.Equal(-1, Picture(f.At(5, 8)).SortingOrder);
        f.Touch(f.Lay(11, 2, 2), "ball");
        Assert.Equal(-20, Picture(f.At(2, 2)).SortingOrder);
    }

    [Fact]
    public void A_cracked_brick_shows_one_of_four_drawings_in_every_mirror_pose_and_hides_them_with_the_brick()
    {
        var f = new BrickField();
        var seen = new HashSet<(string, bool, bool)>();
        // Four drawings, each mirrored or not in X and in Y, make 16 poses. If they are equally
        // likely, 200 bricks miss a given one about 2.5 times in a million, and the field's fixed
        // seed keeps the run repeatable.
        for (int i = 0; i < 200; i++)
        {
            var brick = f.Lay(15);
            f.Step();
            var shown = brick.Transform.Children.Select(c => c.GameObject).Where(c => c.ActiveSelf).ToArray();
            var drawing = Assert.Single(shown);
            Assert.Equal(2, drawing.Sprite.SortingOrder);
            seen.Add((drawing.Name, drawing.Transform.LocalScale.X < 0, drawing.Transform.LocalScale.Y < 0));
            f.World.Destroy(brick);
            f.Step();
        }
        Assert.Equal(16, seen.Count);

        var cracked = f.Lay(15);
        PowerController.invisible = true;
        f.Step();
        // Covers the drawings that are not shown as well as the one that is.
        Assert.All(cracked.Transform.Children, c => Assert.Equal(-20, c.GameObject.Sprite.SortingOrder));
    }
}
