/*
 * Checks the rebound rules of a drifting guardian, first on single contacts and then over long
 * runs. The short tests lay a guardian in a GuardianField, step once so that it is running, and
 * either call OnTriggerEnter directly or let it drift into bricks. The long test opens a real
 * level and records, frame by frame, how far the guardian roams and how long it stays below its
 * floor or inside a brick. Velocities are compared by sign and size, so a rebound must keep the
 * speed on both axes.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Guardians;

/// <summary>How a guardian drifts and rebounds from the walls, its floor and the bricks.</summary>
public class GuardianMotionTests
{
    /// <summary>
    /// The second WallL row and the second WallD row already move away from the wall and must stay
    /// as they are. A rule that merely flipped the sign would send such a guardian back into the
    /// wall.
    /// </summary>
    [Theory]
    [InlineData("WallL", -0.75f, 0.5f, 0.75f, 0.5f)]
    [InlineData("WallL", 0.75f, 0.5f, 0.75f, 0.5f)]
    [InlineData("WallR", 0.75f, -0.5f, -0.75f, -0.5f)]
    [InlineData("WallU", 0.75f, 0.5f, 0.75f, -0.5f)]
    [InlineData("WallD", -0.75f, -0.5f, -0.75f, 0.5f)]
    [InlineData("WallD", -0.75f, 0.5f, -0.75f, 0.5f)]
    public void A_wall_turns_the_guardian_away_from_it(string wall, float vx, float vy, float afterX, float afterY)
    {
        var f = new GuardianField();
        var guardian = f.Lay(71, velX: vx, velY: vy);
        f.Step();
        guardian.OnTriggerEnter(f.World.Find(wall).Trigger);
        Assert.Equal((afterX, afterY), (guardian.velX, guardian.velY));
    }

    /// <summary>
    /// Rebound V negates velY and S negates velX. In the first row a guardian 0.4 left of the brick
    /// with velocity (0.75, 0.5) leaves with (-0.75, 0.5); a neighbour on that side covers the
    /// brick's flank, so the second row gives (0.75, -0.5) instead.
    /// </summary>
    public static TheoryData<string, float, float, float, bool, char> BrickHits => new()
    {
        // case, guardian's x from the brick's, velX, velY, brick on the hit side's neighbour cell, rebound (V vertical, S side)
        { "moving right onto the left side", -0.4f, 0.75f, 0.5f, false, 'S' },
        { "moving right onto the left side beside a neighbour", -0.4f, 0.75f, 0.5f, true, 'V' },
        { "moving right from below", -0.3f, 0.75f, 0.5f, false, 'V' },
        { "moving left onto the right side", 0.4f, -0.75f, -0.5f, false, 'S' },
        { "moving left onto the right side beside a neighbour", 0.4f, -0.75f, -0.5f, true, 'V' },
        { "moving left from above", 0.2f, -0.75f, -0.5f, false, 'V' },
        { "standing still in x counts as moving left", -0.4f, 0f, -0.5f, false, 'V' },
        { "level flight from the side keeps velY 0", -0.4f, 0.75f, 0f, true, 'V' },
    };

    [Theory]
    [MemberData(nameof(BrickHits))]
    public void A_brick_turns_the_guardian_by_where_it_was_struck_and_puts_it_back(string hit, float dx, float vx, float vy, bool neighbour, char rebound)
    {
        var f = new GuardianField();
        var brick = f.Bricks.Lay(1, 5, 4);
        // The neighbour goes on the side the guardian comes from: column 4 when it moves right,
        // column 6 otherwise.
        if (neighbour) f.Bricks.Lay(1, vx > 0f ? 4 : 6, 4);
        var guardian = f.Lay(71, 5, 10, vx, vy);
        f.Step();
        var before = guardian.Transform.Position;
        guardian.Transform.Position = brick.Transform.Position + new Vector2(dx, 0.1f);
        // The guardian was moved by hand, so its last position has to be set by hand too; the
        // rebound returns it there, which the final assertion checks.
        guardian.lastX = before.X;
        guardian.lastY = before.Y;

        guardian.OnTriggerEnter(brick.Trigger);

        // For level flight the expected -vy is negative zero, which compares equal to 0, so the
        // row still holds.
        Assert.Equal(rebound == 'V' ? (vx, -vy) : (-vx, vy), (guardian.velX, guardian.velY));
        Assert.Equal(before, guardian.Transform.Position);
        _ = hit;
    }

    [Fact]
    public void A_guardian_meeting_two_bricks_at_their_joint_rebounds_once()
    {
        var f = new GuardianField();
        var left = f.Bricks.Lay(1, 4, 4);
        f.Bricks.Lay(1, 5, 4);
        var guardian = f.Lay(71, 4, 6, velX: 0.75f, velY: 0.5f);
        f.Step();
        // One column step to the right of the left brick's centre. The guardian starts 0.35 short
        // of that point and 0.5 below the row, moving up and to the right.
        float jointX = left.Transform.Position.X + FieldLayout.ColumnX[1] - FieldLayout.ColumnX[0];
        guardian.Transform.Position = new Vector2(jointX - 0.35f, left.Transform.Position.Y - 0.5f);
        // Touching both bricks could flip velY twice and send the guardian on upwards. After the
        // first turn it gets 30 more frames, and must end more than 0.6 below the row although it
        // started only 0.5 below.
        f.Bricks.Harness.RunUntil(() => guardian.velY < 0f, 60, "the guardian turns down");
        f.Step(30);
        Assert.True(guardian.Transform.Position.Y < left.Transform.Position.Y - 0.6f, $"at {guardian.Transform.Position}");
    }

    /// <summary>
    /// A level with its ball taken away, for a minute and a half: level 28's guardian drifts in its box
    /// of bricks, and one laid instead in the open lower half drifts between the box and its floor;
    /// level 104's robot slips into the notches of its wall, where a side and a top meet it at once.
    /// </summary>
    [Theory]
    [InlineData(28, 7ul, false)]
    [InlineData(28, 7ul, true)]
    [InlineData(104, 3ul, false)]
    public void A_drifting_guardian_stays_in_the_field_above_its_floor_and_out_of_the_bricks(int level, ulong seed, bool inTheOpen)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Level", level);
        var h = new GameHarness(seed, prefs).OpenGame();
        foreach (var ball in h.Tagged("ball")) h.World.Destroy(ball);
        h.World.Find("paddle").Transform.Position = new Vector2(-3.5f, -4.4f);
        if (inTheOpen)
        {
            foreach (var boxed in h.Tagged("guardian")) h.World.Destroy(boxed);
            h.World.Find("GameDirector").GetComponent<BuildWall>().spawnBrick(72, FieldLayout.ColumnX[2], FieldLayout.RowY[12], 2, 12);
        }
        h.RunFrames(1);
        var guardians = h.Tagged("guardian").ToList();
        // Both lists are taken once, after a first frame, so index g keeps meaning the same
        // guardian in the counters below. Bricks without a trigger are left out because Inside
        // reads the trigger's size.
        var bricks = h.Tagged("brick").Where(b => b.Trigger != null).ToList();
        var insideBrick = new int[guardians.Count];
        var belowFloor = new int[guardians.Count];
        int worstInside = 0, worstBelow = 0;
        float lowest = float.MaxValue, left = float.MaxValue, right = float.MinValue, top = float.MinValue;
        for (int frame = 0; frame < 90 * 60; frame++)
        {
            h.RunFrames(1);
            for (int g = 0; g < guardians.Count; g++)
            {
                var at = guardians[g].Transform.Position;
                (lowest, left, right, top) = (MathF.Min(lowest, at.Y), MathF.Min(left, at.X), MathF.Max(right, at.X), MathF.Max(top, at.Y));
                // Counts consecutive frames and falls back to 0 as soon as the guardian is clear:
                // below, below, above gives 1, 2, 0 and a worst run of 2.
                belowFloor[g] = at.Y < -0.75f ? belowFloor[g] + 1 : 0;
                insideBrick[g] = bricks.Any(b => Inside(b, at)) ? insideBrick[g] + 1 : 0;
                worstBelow = Math.Max(worstBelow, belowFloor[g]);
                worstInside = Math.Max(worstInside, insideBrick[g]);
            }
        }
        // A single frame past the limit is allowed, since a contact can show for one frame before
        // the guardian is turned; two in a row mean that it is stuck or getting through.
        Assert.True(worstBelow <= 1, $"{worstBelow} frames in a row below the floor");
        Assert.True(worstInside <= 1, $"{worstInside} frames in a row overlapping a brick");
        Assert.InRange(left, -3.84f, 3.84f);
        Assert.InRange(right, -3.84f, 3.84f);
        Assert.True(top < FieldLayout.WallTopY, $"up to {top}");
        // Without coming this close to the floor, the guardian in the open would never have put
        // the floor rule to the test.
        if (inTheOpen) Assert.True(lowest < -0.7f, $"down to {lowest}");
        // A guardian that hardly moved would pass the limits above, so it must also cover more
        // than 3 units across and 1 unit up and down.
        Assert.True(right - left > 3f && top - lowest > 1f, $"it roams its box: x {left} to {right}, y {lowest} to {top}");
    }

    /// <summary>The guardian's circle overlaps the brick's box by more than a frame's drift.</summary>
    private static bool Inside(GameObject brick, Vector2 at)
    {
        var half = brick.Trigger.Size / 2f;
        var p = brick.Transform.Position;
        // Clamping the centre to the box gives the box's nearest point to it. A centre inside the
        // box is its own nearest point, so the distance is 0 and counts as an overlap.
        float cx = Math.Clamp(at.X, p.X - half.X, p.X + half.X), cy = Math.Clamp(at.Y, p.Y - half.Y, p.Y + half.Y);
        return Vector2.Distance(at, new Vector2(cx, cy)) < GuardianTemplates.Radius - 0.03f;
    }
}
