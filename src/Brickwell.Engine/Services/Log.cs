/*
 * Takes messages at two levels and puts the level in front of the text, kept in a list in memory
 * or written to a given writer.
 */
namespace Brickwell.Engine;

/// <summary>The engine's log, with an information and an error level.</summary>
public interface ILog
{
    void Info(string message);
    void Error(string message);
}

public sealed class MemoryLog : ILog
{
    public List<string> Lines { get; } = new();
    /// <summary>
    /// Filters Lines anew on each enumeration by the exact prefix Error adds, so the two must
    /// change together.
    /// </summary>
    public IEnumerable<string> Errors => Lines.Where(l => l.StartsWith("ERROR ", StringComparison.Ordinal));

    public void Info(string message) => Lines.Add("INFO " + message);
    public void Error(string message) => Lines.Add("ERROR " + message);
}

public sealed class TextWriterLog(TextWriter writer) : ILog
{
    public void Info(string message) => writer.WriteLine("[brickwell] " + message);
    public void Error(string message) => writer.WriteLine("[brickwell] error: " + message);
}
