namespace Brickwell.Engine;

/// <summary>How a draw list differs from the last drawn frame.</summary>
public enum FrameChange
{
    /// <summary>It would look the same.</summary>
    None,
    /// <summary>The same pictures and texts in the same places; only tints or text colours differ (a lamp's pulse, a fade).</summary>
    ColoursOnly,
    /// <summary>Something moved, turned, came, went or changed its picture or text.</summary>
    More,
}
