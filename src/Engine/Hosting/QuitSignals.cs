using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// Turns SIGTERM (a desktop logout, <c>kill</c>), SIGINT (Ctrl+C) and SIGHUP (the terminal closed) into the same quit
/// as closing the window: the game saves, then exits. The runtime calls the handler on a thread of its own, so the
/// handler only records the request; the host takes it at the start of its next frame on the main thread
/// (<see cref="TakeRequest"/>). A second signal while the first is still waiting is not held back: if the main
/// loop is stuck, the process ends at once as it would without this.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP };
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _pending;   // the waiting signal's number, 0 when none

    public QuitSignals()
    {
        foreach (var signal in Handled)
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Keep the process alive only for the first request; the main loop will quit for it.
        if (Interlocked.CompareExchange(ref _pending, (int)context.Signal, 0) == 0) context.Cancel = true;
    }

    /// <summary>The signal that asked to quit, the first time it is asked (main thread); null otherwise.</summary>
    public PosixSignal? TakeRequest()
    {
        int s = Volatile.Read(ref _pending);
        if (s == 0 || s == Taken) return null;
        Volatile.Write(ref _pending, Taken);
        return (PosixSignal)s;
    }

    // After a request was taken the quit is under way; further signals end the process at once.
    private const int Taken = int.MinValue;

    public static string Name(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGTERM => "SIGTERM",
        PosixSignal.SIGINT => "SIGINT",
        PosixSignal.SIGHUP => "SIGHUP",
        _ => signal.ToString(),
    };

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
