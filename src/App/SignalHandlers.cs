using System.Runtime.InteropServices;

namespace Zorvalee.App;

/// <summary>The signal registrations of a session, released together when the session ends.</summary>
internal sealed class SignalHandlers : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();

    public void Add(PosixSignalRegistration registration) => _registrations.Add(registration);

    public void Dispose()
    {
        foreach (var r in _registrations)
        {
            r.Dispose();
        }
        _registrations.Clear();
    }
}
