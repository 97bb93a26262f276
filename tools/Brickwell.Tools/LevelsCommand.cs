using Brickwell.Game;
using Brickwell.Tools.Levels;

namespace Brickwell.Tools;

/// <summary>
/// Reads the two shipped wall files, checks every level rule and prints one row per level with the level's
/// own findings beneath it, then the findings that span levels; exits 1 when anything is wrong.
/// </summary>
public static class LevelsCommand
{
    public static int Run(string[] args)
    {
        var files = new[] { LevelFileReader.readEmbedded("Levels_000.txt", 0), LevelFileReader.readEmbedded("Levels_100.txt", 100) };
        var problems = files.SelectMany(file => file.problems).ToList();
        foreach (var problem in problems) Console.WriteLine(problem);

        var walls = LevelRules.allWalls(files[0].cuadro, files[1].cuadro);
        var names = files.SelectMany(file => file.names).ToArray();
        var spanning = LevelRules.checkNearCopies(walls)
            .Concat(LevelRules.checkGuardianShare(walls))
            .Concat(LevelRules.checkDensity(walls))
            .ToList();
        for (int level = 0; level < walls.Length; level++)
        {
            Console.WriteLine(LevelSummary.Of(level, names[level] ?? "", walls[level]));
            var own = LevelRules.checkLevel(level, walls[level]);
            foreach (var problem in own) Console.WriteLine("    " + problem);
            problems.AddRange(own);
        }
        foreach (var problem in spanning) Console.WriteLine(problem);
        problems.AddRange(spanning);

        Console.WriteLine($"{walls.Length} levels, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}
