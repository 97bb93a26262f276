#nullable disable
namespace Brickwell.Game;

/// <summary>The first wall table, levels 0 to 99, read once from Levels_000.txt.</summary>
public static class Levels_000
{
    public static readonly int[,,] cuadro = LevelFileReader.ReadEmbedded("Levels_000.txt", 0).TableOrThrow();
}
