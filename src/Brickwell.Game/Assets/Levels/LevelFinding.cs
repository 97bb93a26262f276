namespace Brickwell.Game;

/// <summary>
/// One thing a level breaks of the design rules: the readable line ("level 034: ...") and the cell it points
/// at, a wall cell or a pipe cell (-1 where it points at none), so the editor can mark it on the wall.
/// </summary>
public sealed record LevelFinding(string text, int column = -1, int row = -1, int pipeColumn = -1, int pipeRow = -1)
{
    public bool atCell => column >= 0;
    public bool atPipeCell => pipeColumn >= 0;
    public override string ToString() => text;
}
