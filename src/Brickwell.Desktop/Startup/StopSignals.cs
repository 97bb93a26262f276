using System.Runtime.InteropServices;

namespace Brickwell.Desktop;

/// <summary>
/// Ctrl-C, SIGTERM and SIGHUP end the session as closing the window does: the frame loop stops, the
/// progress is saved and the recording written. A second signal, should that end be stuck, ends the
/// program at once, as the signal would have without this.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile string received;

    public StopSignals()
    {
        registrations = [Register(PosixSignal.SIGINT, "SIGINT"), Register(PosixSignal.SIGTERM, "SIGTERM"), Register(PosixSignal.SIGHUP, "SIGHUP")];
    }

    /// <summary>The name of the signal that asked the session to end, or null.</summary>
    public string Received => received;

    private PosixSignalRegistration Register(PosixSignal signal, string name) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = received == null;
        received ??= name;
    });

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
