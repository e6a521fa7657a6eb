using System.Runtime.InteropServices;

namespace Pinwick.Desktop;

/// <summary>
/// Ctrl+C and the system's request to terminate, turned into a flag the loop reads, so a stopped run still ends
/// through its normal close: the last screenshot and the report are written instead of being lost.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public StopSignals() => _registrations = [Register(PosixSignal.SIGINT), Register(PosixSignal.SIGTERM)];

    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        _requested = true;
    });
}
