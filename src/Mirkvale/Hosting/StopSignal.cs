using System.Runtime.InteropServices;

namespace Mirkvale.Hosting;

/// <summary>Catches Ctrl-C and SIGTERM, so that a service can end in good order.</summary>
internal sealed class StopSignal : IDisposable
{
    private readonly TaskCompletionSource _received = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<PosixSignalRegistration> _registrations;

    public StopSignal() => _registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Receive),
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive),
    ];

    public Task Received => _received.Task;

    public void Dispose() => _registrations.ForEach(registration => registration.Dispose());

    /// <summary>A second signal ends the process at once.</summary>
    private void Receive(PosixSignalContext context) => context.Cancel = _received.TrySetResult();
}
