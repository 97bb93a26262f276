/*
 * Checks what a brick contact does to a ball's velocity, touch bookkeeping, sound and position.
 * The tests build their own PlayerField, and most lay bricks by column and row and then either ask
 * the ball about its neighbour cells or call its OnTriggerEnter by hand. The two joint tests run
 * frames instead and let the contacts arise from the ball's flight. Bricks have to be in place
 * before the contact, because the face that rebounds depends on which adjacent cells are filled.
 * Fire is switched through a static field of PowerController, while the touch list, its count and
 * the colInCurse mark belong to the ball.
 */
using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Player;

/// <summary>
/// Rebounds off bricks: the single-brick rule with every arrangement of neighbours, the walls counting
/// as neighbours, joints and corners, the fire ball and the hard brick's step back.
/// </summary>
public class BrickBounceTests
{
    /// <summary>
    /// Row numbers grow downward, so up is row - 1: the 'U' neighbour of cell (5,8) is (5,7).
    /// </summary>
    private static readonly Dictionary<char, (int dc, int dr)> offsets = new()
    {
        ['U'] = (0, -1), ['D'] = (0, 1), ['L'] = (-1, 0), ['R'] = (1, 0),
    };

    /// <summary>Lays a brick in a cell and the named neighbours around it (those inside the grid).</summary>
    private static GameObject LayWithNeighbours(PlayerField f, int column, int row, string neighbours, int code = 1)
    {
        // The code applies to the target only; its neighbours are ordinary bricks of code 1. Only
        // the target is returned, since the neighbours matter just by filling their cells.
        var target = f.Lay(code, column, row);
        foreach (char n in neighbours)
        {
            // There is no bounds check here, so callers name only neighbours inside the grid: 'R'
            // in column 0 is fine, 'L' there is not. A letter other than the four throws from the
            // dictionary.
            var (dc, dr) = offsets[n];
            f.Lay(1, column + dc, row + dr);
        }
        return target;
    }

    /// <summary>The velocity after a contact with the brick begins, the ball's centre at brick x + dx just below it.</summary>
    private static Vector2 Strike(PlayerField f, GameObject brick, float dx, float vx, float vy)
    {
        // The ball is put 0.3 below the brick's centre in every case, even when vy is negative.
        // The rows for a downward ball therefore differ in velocity and neighbours, not in where
        // the ball stands.
        var at = brick.Transform.Position;
        var ball = f.Fly(at.X + dx, at.Y - 0.3f, vx, vy);
        // Raising the contact by hand, with no frame run before the velocity is read, makes the
        // result the effect of this one contact.
        ball.OnTriggerEnter(brick.Trigger);
        return new Vector2(ball.getVelX(), ball.getVelY());
    }

    /// <summary>
    /// 'V' is a rebound off a top or bottom face and 'S' off a side face: from (3, 4) they give (3,
    /// -4) and (-3, 4). Another letter throws, so a mistyped row can't pass.
    /// </summary>
    private static Vector2 Expected(char bounce, float vx, float vy) => bounce switch
    {
        'V' => new Vector2(vx, -vy),
        'S' => new Vector2(-vx, vy),
        _ => throw new ArgumentException(bounce.ToString()),
    };

    // dx is the ball's centre from the brick's centre; "Standard" speed, so the side band is 0.294 wide.
    // Moving right, -0.4 is left of the band (a side hit is possible) and -0.1 is over the brick; moving
    // left (or straight up or down) the same holds mirrored.
    [Theory]
    // moving right, beside the brick's left face
    [InlineData("", -0.4f, 3f, 4f, 'S')]
    [InlineData("U", -0.4f, 3f, 4f, 'S')]
    [InlineData("D", -0.4f, 3f, -4f, 'S')]
    [InlineData("L", -0.4f, 3f, 4f, 'V')]
    [InlineData("L", -0.4f, 3f, -4f, 'V')]
    [InlineData("R", -0.4f, 3f, 4f, 'S')]
    [InlineData("UD", -0.4f, 3f, 4f, 'S')]
    [InlineData("UL", -0.4f, 3f, 4f, 'S')]
    [InlineData("UR", -0.4f, 3f, 4f, 'S')]
    [InlineData("DL", -0.4f, 3f, -4f, 'S')]
    [InlineData("DR", -0.4f, 3f, -4f, 'S')]
    [InlineData("LR", -0.4f, 3f, 4f, 'V')]
    [InlineData("UDL", -0.4f, 3f, 4f, 'S')]
    [InlineData("UDR", -0.4f, 3f, 4f, 'S')]
    [InlineData("ULR", -0.4f, 3f, 4f, 'V')]
    [InlineData("DLR", -0.4f, 3f, -4f, 'V')]
    [InlineData("UDLR", -0.4f, 3f, 4f, 'S')]
    // moving right, over the brick
    [InlineData("", -0.1f, 3f, 4f, 'V')]
    [InlineData("U", -0.1f, 3f, 4f, 'V')]
    [InlineData("D", -0.1f, 3f, -4f, 'V')]
    [InlineData("R", -0.1f, 3f, 4f, 'V')]
    [InlineData("UD", -0.1f, 3f, 4f, 'S')]
    [InlineData("UDLR", -0.1f, 3f, 4f, 'S')]
    // moving left, beside the brick's right face: the right neighbour now covers the face
    [InlineData("", 0.4f, -3f, 4f, 'S')]
    [InlineData("L", 0.4f, -3f, 4f, 'S')]
    [InlineData("R", 0.4f, -3f, 4f, 'V')]
    [InlineData("U", 0.4f, -3f, 4f, 'S')]
    [InlineData("UR", 0.4f, -3f, 4f, 'S')]
    [InlineData("LR", 0.4f, -3f, -4f, 'V')]
    [InlineData("UD", 0.4f, -3f, 4f, 'S')]
    // moving left, over the brick
    [InlineData("", 0.1f, -3f, 4f, 'V')]
    [InlineData("D", 0.1f, -3f, -4f, 'V')]
    [InlineData("UD", 0.1f, -3f, 4f, 'S')]
    // straight up counts as moving left: left of the brick's right band it is over the brick
    [InlineData("", -0.4f, 0f, 4f, 'V')]
    [InlineData("R", 0.4f, 0f, 4f, 'V')]
    [InlineData("", 0.4f, 0f, 4f, 'S')]
    public void The_single_brick_rule_rebounds_off_the_face_that_can_be_struck(string neighbours, float dx, float vx, float vy, char bounce)
    {
        var f = new PlayerField();
        // Cell (5,8) touches no wall, so only the named bricks close its sides. With "UD" and dx
        // -0.1, cells (5,7) and (5,9) are filled; top and bottom can't be struck, and (3, 4)
        // becomes (-3, 4) although the ball is over the brick.
        var brick = LayWithNeighbours(f, 5, 8, neighbours);
        Assert.Equal(Expected(bounce, vx, vy), Strike(f, brick, dx, vx, vy));
    }

    /// <summary>
    /// Each expected bounce matches the mid-field case with the wall's letter added. Column 0
    /// without neighbours behaves like "L" and gives 'V' at dx -0.4; cell (0,0) behaves like "UL"
    /// and gives 'S'.
    /// </summary>
    [Theory]
    [InlineData("top row: the wall above counts", 5, 0, "", -0.4f, 3f, 4f, 'S')]
    [InlineData("top row with a brick below: closed above and below", 5, 0, "D", -0.1f, 3f, 4f, 'S')]
    [InlineData("left column: the wall covers the left face", 0, 8, "", -0.4f, 3f, 4f, 'V')]
    [InlineData("left column with a right neighbour: both sides closed", 0, 8, "R", 0.4f, -3f, 4f, 'V')]
    [InlineData("right column: the wall covers the right face", 10, 8, "", 0.4f, -3f, 4f, 'V')]
    [InlineData("right column, struck on its open left face", 10, 8, "", -0.4f, 3f, 4f, 'S')]
    [InlineData("top-left corner cell", 0, 0, "", -0.4f, 3f, 4f, 'S')]
    public void Bricks_against_the_walls_treat_the_wall_as_a_neighbour(string why, int column, int row, string neighbours, float dx, float vx, float vy, char bounce)
    {
        var f = new PlayerField();
        var brick = LayWithNeighbours(f, column, row, neighbours);
        // Compared inside Assert.True so that a failure prints the description of the row.
        Assert.True(Expected(bounce, vx, vy) == Strike(f, brick, dx, vx, vy), why);
    }

    /// <summary>
    /// The others array is a flat list of column, row pairs: { 4, 7, 6, 9 } means cells (4,7) and
    /// (6,9). An odd count would run past its end.
    /// </summary>
    [Theory]
    [InlineData("no neighbours", 5, 8, new int[0], false, false, false, false)]
    [InlineData("all four", 5, 8, new[] { 5, 7, 5, 9, 4, 8, 6, 8 }, true, true, true, true)]
    [InlineData("a diagonal cell is no neighbour", 5, 8, new[] { 4, 7, 6, 9 }, false, false, false, false)]
    [InlineData("two cells away is no neighbour", 5, 8, new[] { 5, 6, 7, 8 }, false, false, false, false)]
    [InlineData("top row", 3, 0, new int[0], true, false, false, false)]
    [InlineData("bottom row: no wall below", 3, 16, new int[0], false, false, false, false)]
    [InlineData("left column", 0, 4, new int[0], false, false, true, false)]
    [InlineData("right column", 10, 4, new int[0], false, false, false, true)]
    [InlineData("bottom-right corner", 10, 16, new[] { 10, 15 }, true, false, false, true)]
    public void Neighbour_tests_look_at_the_four_adjacent_cells_and_the_walls(string why, int column, int row, int[] others, bool up, bool down, bool left, bool right)
    {
        var f = new PlayerField();
        for (int i = 0; i < others.Length; i += 2) f.Lay(1, others[i], others[i + 1]);
        // The cell asked about stays empty: the neighbour tests take a position, not a brick, and
        // the ball need not be near it.
        var at = PlayerField.Cell(column, row);
        var ball = f.Ball;
        Assert.True((up, down, left, right) == (ball.therebrickU(at.X, at.Y), ball.therebrickD(at.X, at.Y), ball.therebrickL(at.X, at.Y), ball.therebrickR(at.X, at.Y)), why);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(34)]
    public void Valves_close_a_cell_like_bricks(int valve)
    {
        var f = new PlayerField();
        f.Lay(valve, 5, 7);
        // One valve stands above and one to the right, so both the column and the row comparison
        // are covered.
        f.Lay(valve, 6, 8);
        var at = PlayerField.Cell(5, 8);
        Assert.True(f.Ball.therebrickU(at.X, at.Y));
        Assert.True(f.Ball.therebrickR(at.X, at.Y));
    }

    [Theory]
    // A column neighbour must share the x exactly; its y may be off by up to 0.01, and the reverse in a row.
    [InlineData('U', 0.0001f, 0f, false)]
    [InlineData('U', 0f, 0.009f, true)]
    [InlineData('U', 0f, 0.02f, false)]
    [InlineData('D', 0.0001f, 0f, false)]
    [InlineData('D', 0f, -0.009f, true)]
    [InlineData('L', 0f, 0.0001f, false)]
    [InlineData('L', 0.009f, 0f, true)]
    [InlineData('L', -0.02f, 0f, false)]
    [InlineData('R', 0f, -0.0001f, false)]
    [InlineData('R', -0.009f, 0f, true)]
    public void The_shared_coordinate_is_compared_exactly_and_the_other_within_a_hundredth(char side, float shiftX, float shiftY, bool found)
    {
        var f = new PlayerField();
        var (dc, dr) = offsets[side];
        var neighbour = f.Lay(1, 5 + dc, 8 + dr);
        // The shift comes after laying, and adding 0 leaves a coordinate unchanged to the last
        // bit. That matters because a difference of 0.0001 in the shared coordinate already hides
        // the neighbour.
        neighbour.Transform.Position += new Vector2(shiftX, shiftY);
        var at = PlayerField.Cell(5, 8);
        var ball = f.Ball;
        bool result = side switch
        {
            'U' => ball.therebrickU(at.X, at.Y),
            'D' => ball.therebrickD(at.X, at.Y),
            'L' => ball.therebrickL(at.X, at.Y),
            _ => ball.therebrickR(at.X, at.Y),
        };
        Assert.Equal(found, result);
    }

    /// <summary>
    /// The cells are column, row pairs, and the last one is the brick whose contact is judged. A
    /// flip of -1 reverses that velocity component and 1 keeps it.
    /// </summary>
    [Theory]
    [InlineData("one above the other: a vertical wall of bricks, side bounce", new[] { 5, 8, 5, 7 }, -1f, 1f)]
    [InlineData("side by side: a row, vertical bounce", new[] { 5, 8, 4, 8 }, 1f, -1f)]
    [InlineData("diagonal: a corner, both", new[] { 5, 8, 4, 7 }, -1f, -1f)]
    [InlineData("three at once: an inner corner, both", new[] { 5, 8, 4, 8, 4, 7 }, -1f, -1f)]
    [InlineData("four at once: nothing", new[] { 5, 8, 4, 8, 4, 7, 5, 7 }, 1f, 1f)]
    public void A_contact_that_joins_others_rebounds_by_how_the_touched_bricks_stand(string why, int[] cells, float flipX, float flipY)
    {
        var f = new PlayerField();
        var bricks = new List<GameObject>();
        for (int i = 0; i < cells.Length; i += 2) bricks.Add(f.Lay(1, cells[i], cells[i + 1]));
        var ball = f.Fly(bricks[0].Transform.Position - new Vector2(0.3f, 0.3f), 3f, 4f);
        // No contact is ended in between, so these bricks still count as touched when the last one
        // joins.
        foreach (var brick in bricks.Take(bricks.Count - 1)) ball.OnTriggerEnter(brick.Trigger);
        // The earlier contacts rebounded already; a wall contact in between clears the mark, so the last
        // one to join rebounds again by the arrangement.
        ball.colInCurse = false;
        // Read after the earlier contacts, not taken as the starting (3, 4), because those may
        // have turned the ball already. The flips are relative to this value.
        var before = new Vector2(ball.getVelX(), ball.getVelY());
        ball.OnTriggerEnter(bricks[^1].Trigger);
        Assert.Equal(bricks.Count, ball.numColiders);
        Assert.True(new Vector2(before.X * flipX, before.Y * flipY) == new Vector2(ball.getVelX(), ball.getVelY()), why);
    }

    [Fact]
    public void Pairs_are_classified_by_exact_coordinates_and_the_last_pair_decides()
    {
        var f = new PlayerField();
        var a = f.Lay(1, 5, 8);
        var b = f.Lay(1, 5, 7);
        var c = f.Lay(1, 6, 7);
        var ball = f.Fly(0f, -2f, 0f, 5f);
        Assert.Equal(0, ball.CheckCollidersPositionsPlus());
        // The touch list is filled directly, so only the classification is tested and no rebound
        // takes place. The results are 0 for no pair, 1 for the same column, 2 for the same row
        // and 3 for a diagonal.
        ball.collidersInContact.AddRange(new[] { a.Trigger, b.Trigger });
        Assert.Equal(1, ball.CheckCollidersPositionsPlus());
        ball.collidersInContact.Add(c.Trigger);
        // Pairs in order (a,b) 1, (a,c) 3, (b,c) 2: the last one counts.
        Assert.Equal(2, ball.CheckCollidersPositionsPlus());
    }

    [Fact]
    public void A_ball_rising_into_the_joint_of_a_row_rebounds_down_once()
    {
        var f = new PlayerField();
        var left = f.Lay(1, 4, 8);
        var right = f.Lay(1, 5, 8);
        float jointX = (left.Transform.Position.X + right.Transform.Position.X) / 2f;
        // Starting below the middle of the joint with little sideways speed lets the ball reach
        // both bricks together.
        var ball = f.Fly(jointX, left.Transform.Position.Y - 0.5f, 0.5f, 5f);
        f.H.RunUntil(() => ball.getVelY() < 0f, 60, "the rebound");
        // Both bricks were touched, yet vy was reversed only once in effect: a flip for each brick
        // would have cancelled out and left the ball rising at 5. The unchanged 0.5 shows that no
        // side bounce was added.
        Assert.Equal(2, BallController.NUMCOLLIDERS);
        Assert.Equal(0.5f, ball.getVelX(), 1e-4f);
        // Running on would reveal a late second flip off the same pair, which would send the ball
        // up again.
        f.H.RunFrames(30);
        Assert.True(ball.getVelY() < 0f);
        Assert.Equal(0.5f, ball.getVelX(), 1e-4f);
    }

    [Fact]
    public void A_ball_moving_into_the_joint_of_a_column_rebounds_sideways_once()
    {
        var f = new PlayerField();
        var upper = f.Lay(1, 5, 7);
        var lower = f.Lay(1, 5, 8);
        float jointY = (upper.Transform.Position.Y + lower.Transform.Position.Y) / 2f;
        // The same approach turned by a quarter: the ball comes from the left at the height of the
        // joint, so vx must flip and vy stay.
        var ball = f.Fly(upper.Transform.Position.X - 0.7f, jointY, 5f, 0.5f);
        f.H.RunUntil(() => ball.getVelX() < 0f, 60, "the rebound");
        Assert.Equal(2, BallController.NUMCOLLIDERS);
        Assert.Equal(0.5f, ball.getVelY(), 1e-4f);
        f.H.RunFrames(30);
        Assert.True(ball.getVelX() < 0f);
        // Once the ball is clear, the touch list must be empty and the mark down, or the next
        // brick would be judged together with this pair.
        Assert.Empty(ball.collidersInContact);
        Assert.False(ball.colInCurse);
    }

    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(10, true, true, false)]
    [InlineData(30, true, true, false)]
    [InlineData(1, false, true, true)]
    [InlineData(10, false, true, true)]
    [InlineData(30, false, true, true)]
    public void A_fire_ball_burns_through_breakable_bricks_and_rebounds_silently_off_hard_and_unbreakable_ones(int code, bool fire, bool rebounds, bool sounds)
    {
        var f = new PlayerField();
        var brick = f.Lay(code, 5, 8);
        // Set in every row, false included, so no case relies on what an earlier test left in the
        // static field.
        PowerController.fire = fire;
        // Sounds already played are counted first and skipped below, so only those of the contact
        // itself are looked at.
        int played = f.Host.Audio.Plays.Count;
        var after = Strike(f, brick, 0f, 1f, 5f);
        Assert.Equal(rebounds ? new Vector2(1f, -5f) : new Vector2(1f, 5f), after);
        Assert.Equal(sounds, f.Host.Audio.Plays.Skip(played).Any(p => p.Clip == SoundBank.Brick.Name));
        // The contact is counted even when the fire ball goes straight through and keeps its
        // velocity of (1, 5).
        Assert.Equal(1, f.Ball.numColiders);
    }

    [Fact]
    public void After_a_rebound_from_a_hard_brick_the_ball_is_back_where_its_latest_pass_began()
    {
        var f = new PlayerField();
        var brick = f.Lay(10, 5, 8);
        var start = brick.Transform.Position - new Vector2(0.05f, 0.7f);
        var ball = f.Fly(start, 1f, 5f);
        f.H.RunFrames(1);
        // Makes sure the frame moved the ball; otherwise the check that it returns to its start
        // would hold without any step back.
        Assert.NotEqual(start, ball.Transform.Position);
        ball.OnTriggerEnter(brick.Trigger);
        Assert.Equal(start, ball.Transform.Position);
        Assert.Equal(-5f, ball.getVelY());
    }

    [Fact]
    public void An_ordinary_brick_leaves_the_ball_where_it_is()
    {
        var f = new PlayerField();
        var brick = f.Lay(1, 5, 8);
        var ball = f.Fly(brick.Transform.Position - new Vector2(0.05f, 0.7f), 1f, 5f);
        f.H.RunFrames(1);
        // Taken after the frame, as the ball has left its starting point by then. With code 1 in
        // place of 10, the contact must not move it from here.
        var at = ball.Transform.Position;
        ball.OnTriggerEnter(brick.Trigger);
        Assert.Equal(at, ball.Transform.Position);
    }
}
