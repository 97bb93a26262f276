using Brickwell.Game;
using Brickwell.Tools.Levels;

namespace Brickwell.Tools;

/// <summary>
/// Reads the two shipped wall files, checks every level rule and prints one row per level with its findings
/// beneath it; exits 1 when anything is wrong.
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
        var ruleProblems = LevelRules.checkAll(walls);
        for (int level = 0; level < walls.Length; level++)
        {
            Console.WriteLine(LevelSummary.Of(level, names[level] ?? "", walls[level]));
            string prefix = $"level {level:D3}:";
            foreach (var problem in ruleProblems.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)))
                Console.WriteLine("    " + problem);
        }
        foreach (var problem in ruleProblems.Where(p => !p.StartsWith("level ", StringComparison.Ordinal) || p.Contains(" and level ")))
            Console.WriteLine(problem);
        problems.AddRange(ruleProblems);

        Console.WriteLine($"{walls.Length} levels, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}
