using System.Runtime.InteropServices;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;

namespace Sentinel.Desktop;

/// <summary>
/// Turns SIGTERM and Ctrl+C (SIGINT) into the game's own quit, asked for on the main thread at the
/// start of the next frame, so settings and the daily-reward clock are stored just as when the
/// window is closed. A second signal while that quit is under way ends the program at once.
/// </summary>
internal sealed class QuitSignals : HostSystem, IDisposable
{
    private readonly GameHost _host;
    private readonly PosixSignalRegistration[] _registrations;
    private volatile string? _received;

    public QuitSignals(GameHost host)
    {
        _host = host;
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal)];
    }

    public override void OnInput()
    {
        if (_received is { } signal && !_host.IsQuitRequested)
        {
            Log.Info($"{signal} received: quitting");
            _host.RequestQuit();
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    // Runs on a thread of its own: it only records the signal, and the frame loop acts on it.
    private void OnSignal(PosixSignalContext context)
    {
        if (_received is not null)
        {
            return;
        }
        _received = context.Signal.ToString();
        context.Cancel = true;
    }
}
