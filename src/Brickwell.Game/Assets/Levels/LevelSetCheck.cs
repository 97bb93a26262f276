namespace Brickwell.Game;

/// <summary>
/// A level set against the game's own rules (<see cref="LevelRules"/>): the editor shows a level's findings
/// beside the wall, `levels check` prints every level's, and LEVEL SETS lists a set by its first problem.
/// </summary>
public static class LevelSetCheck
{
    public static List<LevelFinding> findings(LevelSet set, int index)
    {
        var level = set.levels[index];
        return LevelRules.findings(index, level.wall, level.pipes, level.magnetars);
    }

    /// <summary>
    /// Why the file cannot be played, with its line, or null: a problem of the file's form first, then a level
    /// marked ready that the rules find fault with. A set with drafts is not damaged, only not ready.
    /// </summary>
    public static string? firstProblem(LevelFile file)
    {
        if (file.problems.Count > 0) return file.problems[0];
        for (int i = 0; i < file.set.levels.Count; i++)
        {
            var level = file.set.levels[i];
            if (!level.ready) continue;
            var found = findings(file.set, i);
            if (found.Count > 0) return $"{file.set.fileName} line {level.line}: {found[0].text}";
        }
        return null;
    }

    /// <summary>The first level still a draft, or -1.</summary>
    public static int firstDraft(LevelSet set) => set.levels.FindIndex(level => !level.ready);
}
