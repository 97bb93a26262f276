using Brickwell.Engine;
using Brickwell.Game;
using Brickwell.Tools.Levels;

namespace Brickwell.Tools;

/// <summary>
/// Reads the two shipped wall files, checks every level rule and prints one row per level with the level's
/// own findings beneath it, then the findings that span levels; exits 1 when anything is wrong.
/// `levels check FILE` does the same for a player's set file, with the rules and messages of the editor.
/// </summary>
public static class LevelsCommand
{
    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "check") return args.Length == 2 ? CheckFile(args[1]) : Usage();
        if (args.Length > 0) return Usage();
        var files = new[] { LevelFileReader.ReadEmbedded("Levels_000.txt", 0), LevelFileReader.ReadEmbedded("Levels_100.txt", 100) };
        var problems = files.SelectMany(file => file.Problems).ToList();
        foreach (var problem in problems) Console.WriteLine(problem);

        var walls = LevelRules.AllWalls(files[0].Table, files[1].Table);
        var names = files.SelectMany(file => file.Names).ToArray();
        var spanning = LevelRules.CheckNearCopies(walls)
            .Concat(LevelRules.CheckGuardianShare(walls))
            .Concat(LevelRules.CheckDensity(walls))
            .ToList();
        for (int level = 0; level < walls.Length; level++)
        {
            Console.WriteLine(LevelSummary.Of(level, names[level] ?? "", walls[level]));
            var own = LevelRules.CheckLevel(level, walls[level]);
            foreach (var problem in own) Console.WriteLine("    " + problem);
            problems.AddRange(own);
        }
        foreach (var problem in spanning) Console.WriteLine(problem);
        problems.AddRange(spanning);

        Console.WriteLine($"{walls.Length} levels, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: levels [check FILE]");
        return 2;
    }

    /// <summary>A set file's problems of form, then per level its row and the findings the editor shows beside its wall.</summary>
    private static int CheckFile(string path)
    {
        string shown = Path.GetFileName(path);
        var read = DiskDataFolder.ReadFile(SafeFiles.Disk, path, shown);
        if (!read.Ok)
        {
            Console.WriteLine(read.Problem);
            return 1;
        }
        var file = LevelFileReader.ReadSet(shown, read.Text);
        var set = file.Set;
        PlayingSet.Choose(set); // the rows tell the set's own pipes and magnetars
        Console.WriteLine($"{shown}: \"{set.Name}\" by \"{set.Author}\" version {set.Version}, {set.Levels.Count} levels");
        int problems = file.Problems.Count, drafts = 0;
        foreach (var problem in file.Problems) Console.WriteLine(problem);
        for (int level = 0; level < set.Levels.Count; level++)
        {
            var own = set.Levels[level];
            if (!own.Ready) drafts++;
            Console.WriteLine($"line {own.Line}: {LevelSummary.Of(level, own.Name, own.Wall)}{(own.Ready ? "" : "  (draft)")}");
            var found = LevelSetCheck.Findings(set, level);
            foreach (var finding in found) Console.WriteLine("    " + finding.Text);
            problems += found.Count;
        }
        Console.WriteLine($"{set.Levels.Count} levels, {drafts} drafts, {problems} problems");
        return problems == 0 ? 0 : 1;
    }
}
