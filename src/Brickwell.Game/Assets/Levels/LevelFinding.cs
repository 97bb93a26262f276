namespace Brickwell.Game;

/// <summary>
/// One thing a level breaks of the design rules: the readable line ("level 034: ...") and the cell it points
/// at, a wall cell or a pipe cell (-1 where it points at none), so the editor can mark it on the wall.
/// </summary>
public sealed record LevelFinding(string Text, int Column = -1, int Row = -1, int PipeColumn = -1, int PipeRow = -1)
{
    public bool AtCell => Column >= 0;
    public bool AtPipeCell => PipeColumn >= 0;
    public override string ToString() => Text;
}
