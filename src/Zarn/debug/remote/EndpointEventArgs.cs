namespace CorvantRemote;

/// <summary>A connection or disconnection of an endpoint: the peer and a message.</summary>
public sealed class EndpointEventArgs : EventArgs
{
    public EndpointEventArgs()
    {
    }

    public EndpointEventArgs(string remoteEndpoint) => RemoteEndpoint = remoteEndpoint;

    public EndpointEventArgs(string remoteEndpoint, string message)
    {
        RemoteEndpoint = remoteEndpoint;
        Message = message;
    }

    public string? RemoteEndpoint { get; set; }

    public string? Message { get; set; }
}

public delegate void EndpointEventHandler(object sender, EndpointEventArgs e);
