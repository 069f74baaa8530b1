using System.Net;

namespace CorvantRemote;

/// <summary>
/// Where remote commands arrive and leave: a transport fills in <see cref="Close"/> and the sends, sets
/// <see cref="IsConnected"/>, raises the connection events and routes its channels' messages into
/// <see cref="OnCommandReceived"/>.
/// </summary>
public abstract class LocalEndpoint : IDisposable
{
    private bool _isDisposed;
    private readonly IPAddress _localAddress;
    private readonly int _localPort;

    protected LocalEndpoint(IPAddress localAddress, int localPort)
    {
        _localAddress = localAddress;
        _localPort = localPort;
    }

    public event EndpointEventHandler? Connected;

    public event EndpointEventHandler? Disconnected;

    public event CommandEventHandler? CommandReceived;

    public bool IsConnected { get; protected set; }

    public IPAddress LocalAddress => _localAddress;

    public virtual int LocalPort => _localPort;

    /// <summary>The device's own host name.</summary>
    public string Hostname => Dns.GetHostName();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    public abstract void Close();

    public abstract bool Send(string command, IEnumerable<string> parameters);

    public abstract bool Send(string command, byte[]? payload);

    /// <summary>The first call closes the endpoint; it is marked disposed even when closing fails.</summary>
    protected virtual void Dispose(bool disposing)
    {
        if (_isDisposed) return;
        try
        {
            Close();
        }
        finally
        {
            _isDisposed = true;
        }
    }

    protected virtual void OnConnect(EndpointEventArgs e) => Connected?.Invoke(this, e);

    protected virtual void OnDisconnect(EndpointEventArgs e) => Disconnected?.Invoke(this, e);

    /// <summary>Raises <see cref="CommandReceived"/> with this endpoint as sender: attached to each channel.</summary>
    public void OnCommandReceived(object sender, CommandEventArgs e) => CommandReceived?.Invoke(this, e);
}
