namespace Online.Relay;

/// <summary>
/// The typed calls: each argument keeps its own type up to the receiver, so a call run here boxes nothing. They
/// send what the object-array calls send; the receivers of each name are found once per set of components.
/// </summary>
public sealed partial class NetworkView
{
    private readonly Dictionary<string, RemoteCallBinding[]> _receivers = new(StringComparer.Ordinal);
    private readonly List<Vexel.Component> _components = new();
    private int _receiversVersion = -1;

    /// <summary>Sends the call to <see cref="defaultTarget"/>; a call to all runs here before this returns.</summary>
    public void RPC(string name) => RPC(name, defaultTarget);

    /// <inheritdoc cref="RPC(string)"/>
    public void RPC<T1>(string name, T1 a1) => RPC(name, defaultTarget, a1);

    /// <inheritdoc cref="RPC(string)"/>
    public void RPC<T1, T2>(string name, T1 a1, T2 a2) => RPC(name, defaultTarget, a1, a2);

    /// <inheritdoc cref="RPC(string)"/>
    public void RPC<T1, T2, T3>(string name, T1 a1, T2 a2, T3 a3) => RPC(name, defaultTarget, a1, a2, a3);

    /// <inheritdoc cref="RPC(string)"/>
    public void RPC<T1, T2, T3, T4>(string name, T1 a1, T2 a2, T3 a3, T4 a4) =>
        RPC(name, defaultTarget, a1, a2, a3, a4);

    /// <summary>Sends the call to the target's peers; only a call to all runs here before this returns.</summary>
    public void RPC(string name, RelayTarget target) =>
        client.Call(this, name, target, new RelayCallArguments<bool, bool, bool, bool>(0, false, false, false, false));

    /// <inheritdoc cref="RPC(string, RelayTarget)"/>
    public void RPC<T1>(string name, RelayTarget target, T1 a1) =>
        client.Call(this, name, target, new RelayCallArguments<T1, bool, bool, bool>(1, a1, false, false, false));

    /// <inheritdoc cref="RPC(string, RelayTarget)"/>
    public void RPC<T1, T2>(string name, RelayTarget target, T1 a1, T2 a2) =>
        client.Call(this, name, target, new RelayCallArguments<T1, T2, bool, bool>(2, a1, a2, false, false));

    /// <inheritdoc cref="RPC(string, RelayTarget)"/>
    public void RPC<T1, T2, T3>(string name, RelayTarget target, T1 a1, T2 a2, T3 a3) =>
        client.Call(this, name, target, new RelayCallArguments<T1, T2, T3, bool>(3, a1, a2, a3, false));

    /// <inheritdoc cref="RPC(string, RelayTarget)"/>
    public void RPC<T1, T2, T3, T4>(string name, RelayTarget target, T1 a1, T2 a2, T3 a3, T4 a4) =>
        client.Call(this, name, target, new RelayCallArguments<T1, T2, T3, T4>(4, a1, a2, a3, a4));

    /// <summary>
    /// Every receiver of the name on this object's components, in component order; found again only once a
    /// component was added or removed. A list handed out is never changed, so a receiver may add components.
    /// </summary>
    internal RemoteCallBinding[] ReceiversOf(string name)
    {
        if (_receiversVersion != gameObject.ComponentsVersion)
        {
            _receivers.Clear();
            _receiversVersion = gameObject.ComponentsVersion;
        }
        if (_receivers.TryGetValue(name, out var found)) return found;
        gameObject.GetComponents(_components);
        int count = 0;
        var bindings = new RemoteCallBinding[_components.Count];
        foreach (var component in _components)
        {
            if (RemoteCallTable.For(component.GetType()).TryGet(name, out var receiver))
                bindings[count++] = new RemoteCallBinding(component, receiver);
        }
        _components.Clear();
        // A name no receiver takes is not kept: a peer may send any name, and the table must not grow with them.
        if (count == 0) return [];
        return _receivers[name] = bindings[..count];
    }
}
