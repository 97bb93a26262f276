using System.Runtime.InteropServices;

namespace Brickwell.Desktop;

/// <summary>
/// Ctrl-C, SIGTERM and SIGHUP end the session as closing the window does, without asking anything (no one
/// may be at the window): the frame loop stops at its next frame and the program goes out its normal way,
/// keeping what it keeps at the end (the game in progress to continue, the level set being made with its
/// unsaved changes for the next start). A second signal while that is under way is left to end the process at once.
/// </summary>
public sealed class EndSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool asked;

    public EndSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            registrations.Add(PosixSignalRegistration.Create(signal, Received));
    }

    public bool Asked => asked;

    private void Received(PosixSignalContext context)
    {
        if (asked) return;
        asked = true;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
