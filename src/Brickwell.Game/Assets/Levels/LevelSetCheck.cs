namespace Brickwell.Game;

/// <summary>
/// A level set against the game's own rules (<see cref="LevelRules"/>): the editor shows a level's findings
/// beside the wall, `levels check` prints every level's, and LEVEL SETS lists a set by its first problem.
/// </summary>
public static class LevelSetCheck
{
    public static List<LevelFinding> Findings(LevelSet set, int index)
    {
        var level = set.Levels[index];
        return LevelRules.Findings(index, level.Wall, level.Pipes, level.Magnetars);
    }

    /// <summary>
    /// Why the file cannot be played, with its line, or null: a problem of the file's form first, then a level
    /// marked ready that the rules find fault with. A set with drafts is not damaged, only not ready.
    /// </summary>
    public static string? FirstProblem(LevelFile file)
    {
        if (file.Problems.Count > 0) return file.Problems[0];
        for (int i = 0; i < file.Set.Levels.Count; i++)
        {
            var level = file.Set.Levels[i];
            if (!level.Ready) continue;
            var found = Findings(file.Set, i);
            if (found.Count > 0) return $"{file.Set.FileName} line {level.Line}: {found[0].Text}";
        }
        return null;
    }

    /// <summary>The first level still a draft, or -1.</summary>
    public static int FirstDraft(LevelSet set) => set.Levels.FindIndex(level => !level.Ready);
}
