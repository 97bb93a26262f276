using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The templates a wall is laid from, by cell code; the game's wall and the options screen's miniature share them.</summary>
public abstract class WallTemplates : Behaviour
{
    // GameScene.WireTemplates fills every one by its name as the builder is made, before it is added.
#pragma warning disable CS8618
    public Template brick_01, brick_02, brick_03, brick_04, brick_05, brick_06, brick_07, brick_08, brick_09, brick_10;
    public Template brick_11, brick_12, brick_13, brick_14, brick_15, brick_16, brick_17, brick_18, brick_19;
    public Template brick_30, unbrick_31, unbrick_32, unbrick_33, unbrick_34;
    public Template brick_31, brick_32, brick_33, brick_34;
    public Template brick_40, brick_41, brick_42, brick_43, brick_44, brick_45, brick_46, brick_47, brick_48, brick_49;
    public Template brick_50, brick_60, brick_61, brick_62, brick_63;
    public Template guardian_A, guardian_B, guardian_C;
#pragma warning restore CS8618

    /// <summary>The brick of a cell code, or null for an empty cell; code 50 is the joker brick or the gold brick that stands in for it.</summary>
    protected Template? BrickTemplate(int code, bool jokerBrick) => code switch
    {
        1 => brick_01, 2 => brick_02, 3 => brick_03, 4 => brick_04, 5 => brick_05, 6 => brick_06,
        7 => brick_07, 8 => brick_08, 9 => brick_09, 10 => brick_10, 11 => brick_11, 12 => brick_12,
        13 => brick_13, 14 => brick_14, 15 => brick_15, 16 => brick_16, 17 => brick_17, 18 => brick_18,
        19 => brick_19, 30 => brick_30, 31 => brick_31, 32 => brick_32, 33 => brick_33, 34 => brick_34,
        40 => brick_40, 41 => brick_41, 42 => brick_42, 43 => brick_43, 44 => brick_44, 45 => brick_45,
        46 => brick_46, 47 => brick_47, 48 => brick_48, 49 => brick_49,
        50 => jokerBrick ? brick_50 : brick_16,
        60 => brick_60, 61 => brick_61, 62 => brick_62, 63 => brick_63,
        _ => null,
    };

    /// <summary>Guardians A, B and C for the codes 71, 72 and 73.</summary>
    protected Template GuardianTemplate(int code) => code == 71 ? guardian_A : code == 72 ? guardian_B : guardian_C;

    /// <summary>
    /// One of four drawings over a stone, mirrored at random, so stone walls do not repeat. The three
    /// draws are the same whatever the size; the mirroring comes after the shrinking.
    /// </summary>
    protected GameObject LayOverlay(Vector2 at, float shrink)
    {
        int k = Random.Range(0, 4);
        int fx = Random.Range(0, 2);
        int fy = Random.Range(0, 2);
        var overlay = Instantiate(k switch { 0 => unbrick_31, 1 => unbrick_32, 2 => unbrick_33, _ => unbrick_34 }, at);
        var scale = overlay.Transform.LocalScale * shrink;
        if (fx == 1) scale.X = -scale.X;
        if (fy == 1) scale.Y = -scale.Y;
        overlay.Transform.LocalScale = scale;
        return overlay;
    }
}
