using System.Runtime.InteropServices;

namespace Gloomhold.Desktop;

/// <summary>
/// Ctrl+C, a terminal hang-up or a polite kill: instead of ending the process on the spot, they ask
/// the loop to quit through the quit path, which saves.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _requested;

    public StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    _requested = true;
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform has every signal; those that exist are enough.
            }
        }
    }

    /// <summary>A stop was asked for; the loop quits at the end of its frame.</summary>
    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
