/*
 * Pairs a command registry with an optional endpoint: assigning Endpoint stores it and passes it
 * on to the registry, so both work with the same one. The connection properties read through
 * Required and throw InvalidOperationException while no endpoint is set. Disposal disposes the
 * registry and drops both references, after which Commands throws ObjectDisposedException.
 */
using CorvantRemote.Commands;

namespace CorvantRemote.Services;

/// <summary>Binds a command registry to an endpoint. It does not dispose its endpoint.</summary>
public class CorvantService : IDisposable
{
    private bool _isDisposed;
    private LocalEndpoint? _endpoint;
    private CommandManager? _commandsManager = new();

    public event EndpointEventHandler? Connected;

    public event EndpointEventHandler? Disconnected;

    public LocalEndpoint? Endpoint
    {
        get => _endpoint;
        set
        {
            _endpoint = value;
            // The registry is null once the service is disposed, hence the check.
            if (_commandsManager != null) _commandsManager.Endpoint = value;
        }
    }

    /// <summary>The registry, for registering commands.</summary>
    public CommandManager Commands => _commandsManager ?? throw new ObjectDisposedException(nameof(CorvantService));

    public bool IsConnected => Required.IsConnected;

    public string LocalAddress => Required.LocalAddress.ToString();

    public int LocalPort => Required.LocalPort;

    private LocalEndpoint Required => _endpoint ?? throw new InvalidOperationException("The service has no endpoint.");

    protected virtual void OnConnect(EndpointEventArgs e) => Connected?.Invoke(this, e);

    protected virtual void OnDisconnect(EndpointEventArgs e) => Disconnected?.Invoke(this, e);

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (_isDisposed) return;
        try
        {
            // If this throws, the finally block still clears the fields and sets the flag, so a
            // second call returns at once.
            _commandsManager?.Dispose();
        }
        finally
        {
            (_endpoint, _commandsManager, _isDisposed) = (null, null, true);
        }
    }
}
