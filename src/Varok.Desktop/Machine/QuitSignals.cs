using System.Runtime.InteropServices;

namespace Varok.Desktop.Machine;

/// <summary>Catches the system's requests to end, so that the main loop can let the game save first.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals() => registrations = Array.ConvertAll(Signals, signal => PosixSignalRegistration.Create(signal, Catch));

    public bool Received => received;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void Catch(PosixSignalContext signal) => signal.Cancel = received = true;
}
