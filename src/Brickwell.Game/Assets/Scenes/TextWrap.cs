namespace Brickwell.Game;

/// <summary>Breaks a long line of text between words, so a label keeps a readable size instead of shrinking.</summary>
public static class TextWrap
{
    /// <summary>The lines of at most `width` characters the text breaks into (a word longer than that is cut).</summary>
    public static List<string> Lines(string text, int width)
    {
        var result = new List<string>();
        string line = "";
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string w = word;
            while (w.Length > width)
            {
                if (line.Length > 0) result.Add(line);
                result.Add(w[..width]);
                line = "";
                w = w[width..];
            }
            if (line.Length == 0) line = w;
            else if (line.Length + 1 + w.Length <= width) line += " " + w;
            else
            {
                result.Add(line);
                line = w;
            }
        }
        if (line.Length > 0) result.Add(line);
        return result;
    }

    /// <summary>The text cut to `width` characters, with "..." where it was cut.</summary>
    public static string Cut(string text, int width) => text.Length <= width ? text : text[..(width - 3)].TrimEnd() + "...";
}
