using System.Runtime.InteropServices;
using Engine.Hosting;

namespace App;

/// <summary>
/// Ends the game as closing its window does when the system or the terminal asks it to stop (SIGTERM on
/// shutting down or logging out, SIGHUP when the terminal goes, SIGINT from Ctrl+C): the loop stops after its
/// frame, the quit event saves, and the game exits 0. A second signal while that runs ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP };
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    public QuitSignals(Host host)
    {
        foreach (var signal in Signals)
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (Interlocked.Increment(ref _received) > 1) return; // the default: the process ends
                    context.Cancel = true;
                    Console.Error.WriteLine($"{context.Signal} received: saving and quitting.");
                    host.Quit();
                }));
            }
            catch (PlatformNotSupportedException) { } // SIGHUP where the system has none
        }
    }

    /// <summary>Whether a stop was asked for by a signal: the run ended as asked, whatever it was doing.</summary>
    public bool Received => Volatile.Read(ref _received) > 0;

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
