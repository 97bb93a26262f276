using System.ComponentModel;
using System.Diagnostics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Desktop;

/// <summary>Hands the build's own store links to the desktop's URL opener; any other link is refused and logged.</summary>
public sealed class StoreLinkOpener(ILog log) : ILinkOpener
{
    public void Open(string url)
    {
        if (url == null || !StoreLinks.All.Contains(url))
        {
            log.Error($"Refused to open \"{url}\": it is not one of the game's store links.");
            return;
        }
        // The link goes as one argument straight to the opener, never through a shell.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var opener = Process.Start(start);
        }
        catch (Win32Exception e)
        {
            log.Error($"Could not open {url} ({e.Message}).");
        }
    }
}
