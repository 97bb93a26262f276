namespace Brickwell.Engine;

/// <summary>Opens store links. Only links that are settings of the build are ever passed.</summary>
public interface ILinkOpener
{
    void Open(string url);
}

public sealed class RecordingLinks : ILinkOpener
{
    public List<string> Opened { get; } = new();
    public void Open(string url) => Opened.Add(url);
}

/// <summary>Pointer-cursor visibility, which the desktop applies to its window.</summary>
public sealed class CursorState
{
    public bool visible = true;
}
