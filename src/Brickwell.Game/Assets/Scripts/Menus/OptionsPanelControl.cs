using System.Globalization;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The options screen's level selector.</summary>
public class OptionsPanelControl : Behaviour
{
    /// <summary>A complete wall preview has been laid; a held fast-forward may step once more.</summary>
    public static bool goon = false;

    /// <summary>A level in three digits up to 99 ("007", "057"); 100 and above as they are.</summary>
    public static string padLevel(int n)
    {
        string text = n.ToString(CultureInfo.InvariantCulture);
        return n < 10 ? "00" + text : n < 100 ? "0" + text : text;
    }
}
