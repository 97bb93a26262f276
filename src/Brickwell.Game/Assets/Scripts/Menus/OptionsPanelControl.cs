using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The options screen's level selector.</summary>
public class OptionsPanelControl : Behaviour
{
    /// <summary>A complete wall preview has been laid; a held fast-forward may step once more.</summary>
    public static bool goon = false;
}
