using System.ComponentModel;
using System.Diagnostics;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Desktop;

/// <summary>Hands the build's own store links to the desktop's URL opener; any other link is refused and logged.</summary>
public sealed class StoreLinkOpener(ILog log) : ILinkOpener
{
    /// <summary>How long xdg-open is given to say it found no browser; one still running has started one.</summary>
    private const int VerdictMilliseconds = 4000;

    public string? Open(string url)
    {
        if (!StoreLinks.Names(url))
        {
            log.Error($"Refused to open \"{url}\": it is not one of the game's store links.");
            return "it is not one of the game's store links";
        }
        // The link goes as one argument straight to the opener, never through a shell.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(url);
        string failure;
        try
        {
            using var opener = Process.Start(start);
            if (opener == null || !opener.WaitForExit(VerdictMilliseconds) || opener.ExitCode == 0) return null;
            failure = $"xdg-open found no web browser to start (exit status {opener.ExitCode})";
        }
        catch (Win32Exception e)
        {
            failure = $"no xdg-open to start a web browser ({e.Message})";
        }
        log.Error($"Could not open {url}: {failure}.");
        return failure;
    }
}
