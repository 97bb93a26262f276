using System.Numerics;
using Brickwell.Engine;
using Brickwell.Game;
using Brickwell.Tools;

namespace Brickwell.Tests.Art;

/// <summary>
/// What the pictures promise the rest of the game: one texture per description, an opaque background
/// that can hide bricks, see-through hidden bricks, valves pointing their way, hard bricks wearing down.
/// </summary>
public class ArtCatalogueTests
{
    /// <summary>The desktop keeps one texture per id: two different descriptions under one id would show the wrong picture.</summary>
    [Fact]
    public void Every_id_names_exactly_one_description_and_asking_again_gives_the_same_one()
    {
        var byId = ArtCommand.Catalogue().GroupBy(s => s.Id).ToList();
        Assert.All(byId, group => Assert.Single(group.Distinct(ReferenceEqualityComparer.Instance)));
        Assert.Same(BrickArt.Brick(5), BrickArt.Brick(5));
        Assert.Same(BrickArt.HardStage(11, 0), BrickArt.Brick(11));
        Assert.Same(BrickArt.Valve(33), BrickArt.Brick(33));
        Assert.Same(FieldArt.Wall(1f, 15.855f), FieldArt.Wall(1f, 15.855f));
        Assert.NotSame(FieldArt.Wall(1f, 15.855f), FieldArt.Wall(FieldMapping.Width, 1f));
        Assert.Same(EffectArt.Particle(3), EffectArt.Particle(3));
    }

    /// <summary>While invisibility runs the ordinary bricks are drawn behind the background, which must cover them.</summary>
    [Fact]
    public void The_background_is_opaque_in_every_pixel()
    {
        var image = SpriteRasterizer.Rasterize(FieldArt.Background);
        for (int i = 3; i < image.Pixels.Length; i += 4) Assert.Equal(255, image.Pixels[i]);
    }

    public static TheoryData<string, Sprite, bool> SeeThrough => new()
    {
        { "hidden", BrickArt.Brick(13), true },
        { "hidden hard", BrickArt.HardStage(14, 0), true },
        { "hidden hard, hit", BrickArt.HardStage(14, 1), true },
        { "hidden silver", BrickArt.Brick(63), true },
        { "plain", BrickArt.Brick(1), false },
        { "gold", BrickArt.Brick(16), false },
        { "silver", BrickArt.Brick(62), false },
        { "stone", BrickArt.Brick(30), false },
        { "steel", BrickArt.Brick(46), false },
        { "hard", BrickArt.HardStage(12, 3), false },
    };

    [Theory]
    [MemberData(nameof(SeeThrough))]
    public void Hidden_bricks_are_see_through_and_the_others_solid(string kind, Sprite sprite, bool ghostly)
    {
        float opacity = Region(SpriteRasterizer.Rasterize(sprite), 0.35f, 0.3f).Average(p => p.A);
        if (ghostly) Assert.True(opacity < 0.6f, $"{kind}: opacity {opacity}");
        else Assert.True(opacity > 0.99f, $"{kind}: opacity {opacity}");
    }

    [Theory]
    [InlineData(31, 0f, 1f)]
    [InlineData(32, 0f, -1f)]
    [InlineData(33, 1f, 0f)]
    [InlineData(34, -1f, 0f)]
    public void A_valve_arrow_points_the_way_a_ball_may_pass(int code, float dx, float dy)
    {
        // The arrow is the near-white part of the gate; its head, on the side it points to, is the wide half.
        var arrow = Region(SpriteRasterizer.Rasterize(BrickArt.Valve(code)), 0.4f, 0.34f).Where(p => p.A > 0.9f && p.Light > 0.8f).ToList();
        Vector2 way = new(dx, dy), across = new(-dy, dx);
        float Width(IEnumerable<Pixel> half) => half.Select(p => MathF.Abs(Vector2.Dot(new Vector2(p.X, p.Y), across))).DefaultIfEmpty(0f).Max();
        float head = Width(arrow.Where(p => Vector2.Dot(new Vector2(p.X, p.Y), way) > 0.02f));
        float tail = Width(arrow.Where(p => Vector2.Dot(new Vector2(p.X, p.Y), way) < -0.02f));
        Assert.True(head > 1.5f * tail, $"valve {code}: half-width {head} towards its way, {tail} away from it");
    }

    [Theory]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(12, 4)]
    [InlineData(14, 2)]
    [InlineData(19, 5)]
    public void Each_stage_of_a_hard_brick_shows_more_damage_than_the_one_before(int code, int stages)
    {
        Assert.Equal(stages, BrickTemplates.Hits(code));
        var dark = Enumerable.Range(0, stages)
            .Select(stage => Region(SpriteRasterizer.Rasterize(BrickArt.HardStage(code, stage)), 0.42f, 0.4f).Count(p => p.A > 0.5f && p.Light < 0.12f))
            .ToArray();
        for (int stage = 1; stage < stages; stage++)
            Assert.True(dark[stage] > dark[stage - 1], $"brick {code}: dark pixels by stage {string.Join(", ", dark)}");
    }

    private readonly record struct Pixel(float X, float Y, float A, float Light);

    /// <summary>The pixels of the middle of a picture (half-sizes as fractions of its size), in sprite units from its centre.</summary>
    private static IEnumerable<Pixel> Region(RgbaImage image, float halfWidth, float halfHeight)
    {
        for (int row = 0; row < image.Height; row++)
            for (int col = 0; col < image.Width; col++)
            {
                float x = (col + 0.5f) / image.Width - 0.5f, y = 0.5f - (row + 0.5f) / image.Height;
                if (MathF.Abs(x) > halfWidth || MathF.Abs(y) > halfHeight) continue;
                int i = (row * image.Width + col) * 4;
                float light = (0.3f * image.Pixels[i] + 0.59f * image.Pixels[i + 1] + 0.11f * image.Pixels[i + 2]) / 255f;
                yield return new Pixel(x * BrickArt.Width, y * BrickArt.Height, image.Pixels[i + 3] / 255f, light);
            }
    }
}
