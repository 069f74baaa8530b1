namespace Online.Legacy;

/// <summary>
/// Holds the legacy client's requests until the backend they go to can answer, then sends them (or, when it
/// cannot be reached, ends them unsent); closed, it sends nothing at all. Main thread only.
/// </summary>
public sealed class TransportGate : ILegacyTransport
{
    private readonly ILegacyTransport _inner;
    private List<HeldCall>? _held;
    private bool _open;

    /// <param name="inner">Where requests go once the gate opens.</param>
    /// <param name="holding">True to hold requests until <see cref="Release"/>; false for a closed gate.</param>
    public TransportGate(ILegacyTransport inner, bool holding)
    {
        _inner = inner;
        _held = holding ? new List<HeldCall>() : null;
    }

    /// <summary>True once requests go through.</summary>
    public bool IsOpen => _open;

    /// <summary>Closed for good: made closed, or released without opening.</summary>
    public bool RefusesEverything => !_open && _held == null;

    public ITransportCall Begin(TransportRequest request)
    {
        if (_open) return _inner.Begin(request);
        var call = new HeldCall(request);
        if (_held != null) _held.Add(call);
        else call.Refuse();
        return call;
    }

    /// <summary>Opens the gate and sends what it held, or closes it for good and ends those unsent.</summary>
    public void Release(bool open)
    {
        var held = _held;
        _held = null;
        _open = open;
        if (held == null) return;
        foreach (var call in held)
        {
            if (open) call.Send(_inner);
            else call.Refuse();
        }
    }

    private sealed class HeldCall(TransportRequest request) : ITransportCall
    {
        private ITransportCall? _sent;
        private WebRequestResponse? _refused;
        private bool _disposed;

        public bool IsDone => _refused != null || _sent?.IsDone == true;

        public WebRequestResponse Response => _refused ?? _sent!.Response;

        // A request whose routine has already stopped is not sent late.
        public void Send(ILegacyTransport transport)
        {
            if (_disposed) return;
            _sent = transport.Begin(request);
        }

        public void Refuse() => _refused = new WebRequestResponse
        {
            status = 0, error = "The legacy backend cannot be reached", isDone = true, isError = true,
        };

        public void Dispose()
        {
            _disposed = true;
            _sent?.Dispose();
        }
    }
}
