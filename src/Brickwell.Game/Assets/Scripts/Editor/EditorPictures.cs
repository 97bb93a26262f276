using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The game's own picture of each cell code, as the editor shows it on the wall and in the palette.</summary>
public static class EditorPictures
{
    public static Sprite Cell(int code) => code switch
    {
        0 => EditorArt.EmptyCell,
        >= 71 and <= 73 => BrickArt.Guardian(code - 70),
        _ => BrickArt.Brick(code),
    };
}
