namespace Brickwell.Engine;

/// <summary>Opens store links. Only links that are settings of the build are ever passed.</summary>
public interface ILinkOpener
{
    /// <summary>Hands the link to a web browser; null when it went, else why not. May take a moment: call it off the main thread.</summary>
    string? Open(string url);
}

public sealed class RecordingLinks : ILinkOpener
{
    public List<string> Opened { get; } = new();
    /// <summary>What every opening answers (null: it went).</summary>
    public string? Failure;

    public string? Open(string url)
    {
        Opened.Add(url);
        return Failure;
    }
}

/// <summary>Pointer-cursor visibility, which the desktop applies to its window.</summary>
public sealed class CursorState
{
    public bool Visible = true;
}
