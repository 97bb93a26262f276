#nullable disable
namespace Brickwell.Game;

/// <summary>The second wall table, levels 100 to 199, read once from Levels_100.txt.</summary>
public static class Levels_100
{
    public static readonly int[,,] cuadro = LevelFileReader.ReadEmbedded("Levels_100.txt", 100).TableOrThrow();
}
