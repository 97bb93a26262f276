/*
 * Places travelling bricks at exact positions, steps the field and checks where they are and which
 * way they head. A start is chosen so that one step of 0.025 lands just short of a turning line or
 * just beyond it, which pins the line between two close values. The touch tests rely on a contact
 * being answered one step after the overlap arises.
 */
using System.Numerics;
using Brickwell.Game;

namespace Brickwell.Tests.Bricks;

/// <summary>The travelling blocks: wrap-around, turning lines, turns at other bricks, and the still miniature.</summary>
public class MovingBrickTests
{
    /// <summary>
    /// Distance covered in one frame at 60 frames a second; 1.5 units a second gives 0.025.
    /// </summary>
    private const float Step = BrickTemplates.MovingSpeed / 60f;

    [Theory]
    [InlineData(40, 1.5f, 0f)]
    [InlineData(42, 1.5f, 0f)]
    [InlineData(44, 1.5f, 0f)]
    [InlineData(41, -1.5f, 0f)]
    [InlineData(43, -1.5f, 0f)]
    [InlineData(49, -1.5f, 0f)]
    [InlineData(45, 0f, 1.5f)]
    [InlineData(48, 0f, -1.5f)]
    public void Each_pattern_starts_with_its_own_velocity(int code, float horSpeed, float verSpeed)
    {
        var f = new BrickField();
        var mover = f.LayAt(code, 0f, 2f).GetComponent<BrickMobileController>();
        Assert.Equal((code, horSpeed, verSpeed), (mover.type, mover.horSpeed, mover.verSpeed));
        f.Step(10);
        // Ten steps add up to 0.25 units. The tolerance absorbs the rounding of ten separate float
        // additions.
        Assert.Equal(new Vector2(10 * horSpeed / 60f, 2f + 10 * verSpeed / 60f), mover.Transform.Position, new Vector2Comparer(1e-4f));
    }

    /// <summary>
    /// The first step carries the brick from 4.59 to 4.615, and it is then put at exactly -4.6,
    /// with the overshoot dropped. The second step moves it inwards to -4.575, so it keeps its
    /// direction.
    /// </summary>
    [Theory]
    [InlineData(40, 4.59f, -4.6f)]
    [InlineData(42, 4.59f, -4.6f)]
    [InlineData(41, -4.59f, 4.6f)]
    [InlineData(43, -4.59f, 4.6f)]
    public void A_sideways_traveller_past_its_line_comes_back_on_the_other_side_of_the_same_row(int code, float startX, float wrappedX)
    {
        var f = new BrickField();
        var brick = f.LayAt(code, startX, FieldLayout.RowY[4]);
        f.Step();
        Assert.Equal(new Vector2(wrappedX, FieldLayout.RowY[4]), brick.Transform.Position);
        f.Step();
        Assert.Equal(wrappedX + Math.Sign(-wrappedX) * Step, brick.Transform.Position.X, 5);
    }

    [Theory]
    [InlineData(44, 3.70f, 1.5f, false)]
    [InlineData(44, 3.71f, 1.5f, true)]   // 3.735 is past 3.73
    [InlineData(44, -3.71f, -1.5f, false)] // -3.735 is not yet past -3.739
    [InlineData(44, -3.72f, -1.5f, true)]
    [InlineData(49, 3.71f, 1.5f, true)]
    [InlineData(49, -3.71f, -1.5f, false)]
    [InlineData(49, -3.72f, -1.5f, true)]
    public void The_bouncing_travellers_turn_at_their_uneven_lines(int code, float startX, float horSpeed, bool turns)
    {
        var f = new BrickField();
        var mover = f.LayAt(code, startX, 1f).GetComponent<BrickMobileController>();
        // The speed is set by hand so that both codes can be tried at both lines, whichever way
        // they set out.
        mover.horSpeed = horSpeed;
        f.Step();
        Assert.Equal(turns ? -horSpeed : horSpeed, mover.horSpeed);
        // The step is taken in full even when the brick turns; it is not held back at the line.
        Assert.Equal(startX + horSpeed / 60f, mover.Transform.Position.X, 5);
    }

    [Theory]
    [InlineData(45, 6.41f, 1.5f, false)]
    [InlineData(45, 6.42f, 1.5f, true)]   // 6.445 is past 6.44
    [InlineData(48, -0.79f, -1.5f, false)]
    [InlineData(48, -0.80f, -1.5f, true)] // -0.825 is past -0.819
    [InlineData(45, -0.81f, -1.5f, true)]
    [InlineData(48, 6.43f, 1.5f, true)]
    public void The_vertical_travellers_turn_above_the_top_row_and_a_row_below_the_bottom(int code, float startY, float verSpeed, bool turns)
    {
        // As with the sideways travellers, the line is judged after the move: 6.41 reaches 6.435
        // and goes on, 6.42 reaches 6.445 and turns.
        var f = new BrickField();
        var mover = f.LayAt(code, 1f, startY).GetComponent<BrickMobileController>();
        mover.verSpeed = verSpeed;
        f.Step();
        Assert.Equal(turns ? -verSpeed : verSpeed, mover.verSpeed);
        Assert.Equal(1f, mover.Transform.Position.X);
    }

    [Theory]
    [InlineData(44, true)]
    [InlineData(49, true)]
    [InlineData(45, true)]
    [InlineData(48, true)]
    [InlineData(40, false)]
    [InlineData(41, false)]
    public void Touching_another_brick_turns_a_bouncing_traveller_and_a_wrapping_one_passes_through(int code, bool turns)
    {
        var f = new BrickField();
        var wall = f.Lay(3, 5, 8);
        // Just clear of the brick, on the side the traveller heads to it from.
        var at = wall.Transform.Position;
        bool vertical = code is 45 or 48;
        // Code 45 rises, so it starts below the wall, and 48 starts above it. The gap of 0.01 is
        // less than one step of 0.025, so the first step already makes them overlap.
        if (vertical) at.Y += (code == 45 ? -1f : 1f) * (BrickTemplates.AreaHeight + 0.01f);
        else at.X += (code is 44 or 40 ? -1f : 1f) * (BrickTemplates.AreaWidth + 0.01f);
        var mover = f.LayAt(code, at.X, at.Y).GetComponent<BrickMobileController>();
        // Reads the speed on the axis this traveller uses, so the checks below serve both kinds.
        float Speed() => vertical ? mover.verSpeed : mover.horSpeed;
        float start = Speed();
        f.Step();
        // The overlap exists after this step, but the turn only comes with the next one.
        Assert.Equal(start, Speed());
        f.Step();
        Assert.Equal(turns ? -start : start, Speed());
        Assert.Equal(3, GameDirector.matrix1[5, 8]); // a touch never clears a cell
    }

    [Fact]
    public void Any_contact_asks_for_a_brick_count_but_only_a_brick_turns_the_traveller()
    {
        var f = new BrickField();
        var mover = f.LayAt(45, 0f, 1f).GetComponent<BrickMobileController>();
        f.Step();
        GameDirector.matrix1[10, 16] = 0; // now a count finds the level complete
        // Putting the ball right on the traveller guarantees a contact in the next step.
        f.Ball(mover.Transform.Position);
        f.Step();
        Assert.Equal(1.5f, mover.verSpeed);
        // Completion is the visible sign that a count took place, as the emptied grid only matters
        // once somebody counts it.
        Assert.True(f.Harness.Director.levelCompleted);
    }

    /// <summary>
    /// In 120 steps a traveller at full speed would have covered 3 units, so standing still can't
    /// be mistaken for slow movement.
    /// </summary>
    [Fact]
    public void A_miniature_stands_still()
    {
        var f = new BrickField();
        var mover = f.LayAt(44, 0.5f, 1f).GetComponent<BrickMobileController>();
        mover.setMini();
        f.Step(120);
        Assert.Equal(new Vector2(0.5f, 1f), mover.Transform.Position);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Equality within a tolerance has no matching hash by value, since two nearby vectors may
        /// count as equal; one constant keeps equal vectors on equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
