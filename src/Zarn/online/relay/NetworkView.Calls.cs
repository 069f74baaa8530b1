using System.Runtime.InteropServices;

namespace Online.Relay;

/// <summary>
/// The typed calls: each argument keeps its own type up to the receiver, so a call run here boxes nothing. They
/// send what the object-array calls send; the receivers of each name are found once per set of components.
/// </summary>
public sealed partial class NetworkView
{
    private readonly Dictionary<string, RemoteCallBinding[]> _receivers = new(StringComparer.Ordinal);
    private readonly List<Vexel.Component> _prepared = new();
    private readonly List<Vexel.Component> _components = new();
    private readonly List<RemoteCallBinding> _found = new();
    private int _receiversVersion = -1;
    // The names last asked for, by reference, with their receivers: a caller passes the same literal each time,
    // so most calls find theirs here without hashing the name. Emptied whenever the table is refreshed.
    private readonly string?[] _recentNames = new string?[RecentNames];
    private readonly RemoteCallBinding[][] _recentReceivers = new RemoteCallBinding[RecentNames][];
    private int _recentNext;
    private const int RecentNames = 4;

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

    /// <inheritdoc cref="RPC(string)"/>
    public void RPC<T1, T2, T3, T4, T5>(string name, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5) =>
        RPC(name, defaultTarget, a1, a2, a3, a4, a5);

    /// <summary>Sends the call to the target's peers; only a call to all runs here before this returns.</summary>
    public void RPC(string name, RelayTarget target) =>
        client.Call(this, name, target, new RelayCallArguments<bool, bool, bool, bool, bool>(0, false, false, false, false, false));

    /// <inheritdoc cref="RPC(string, RelayTarget)"/>
    public void RPC<T1>(string name, RelayTarget target, T1 a1) =>
        client.Call(this, name, target, new RelayCallArguments<T1, bool, bool, bool, bool>(1, a1, false, false, false, false));

    /// <inheritdoc cref="RPC(string, RelayTarget)"/>
    public void RPC<T1, T2>(string name, RelayTarget target, T1 a1, T2 a2) =>
        client.Call(this, name, target, new RelayCallArguments<T1, T2, bool, bool, bool>(2, a1, a2, false, false, false));

    /// <inheritdoc cref="RPC(string, RelayTarget)"/>
    public void RPC<T1, T2, T3>(string name, RelayTarget target, T1 a1, T2 a2, T3 a3) =>
        client.Call(this, name, target, new RelayCallArguments<T1, T2, T3, bool, bool>(3, a1, a2, a3, false, false));

    /// <inheritdoc cref="RPC(string, RelayTarget)"/>
    public void RPC<T1, T2, T3, T4>(string name, RelayTarget target, T1 a1, T2 a2, T3 a3, T4 a4) =>
        client.Call(this, name, target, new RelayCallArguments<T1, T2, T3, T4, bool>(4, a1, a2, a3, a4, false));

    /// <inheritdoc cref="RPC(string, RelayTarget)"/>
    public void RPC<T1, T2, T3, T4, T5>(string name, RelayTarget target, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5) =>
        client.Call(this, name, target, new RelayCallArguments<T1, T2, T3, T4, T5>(5, a1, a2, a3, a4, a5));

    /// <summary>
    /// Every receiver of the name on this object's components, in component order. A component added or removed
    /// has the kept names looked up again; a name whose receivers stayed the same keeps its list, so a change
    /// that touches no receiver makes nothing. A list handed out is never changed, so a receiver may add
    /// components.
    /// </summary>
    internal RemoteCallBinding[] ReceiversOf(string name)
    {
        if (_receiversVersion != gameObject.ComponentsVersion) RefreshReceivers();
        for (int i = 0; i < RecentNames; i++)
        {
            if (ReferenceEquals(_recentNames[i], name)) return _recentReceivers[i];
        }
        if (!_receivers.TryGetValue(name, out var kept))
        {
            FindReceivers(name);
            // A name no receiver takes is not kept: a peer may send any name, and the table must not grow with
            // them.
            if (_found.Count == 0) return [];
            kept = _receivers[name] = _found.ToArray();
        }
        (_recentNames[_recentNext], _recentReceivers[_recentNext]) = (name, kept);
        _recentNext = (_recentNext + 1) % RecentNames;
        return kept;
    }

    /// <summary>Looks up now every call name the object's components take and compiles their receivers' invokers,
    /// so that the first of each call later makes nothing: for objects that must not allocate in play (a unit
    /// readies its calls when it starts).
    /// </summary>
    public void PrepareReceivers()
    {
        gameObject.GetComponents(_prepared);
        foreach (var component in _prepared)
        {
            var table = RemoteCallTable.For(component.GetType());
            foreach (string name in table.Names) ReceiversOf(name);
            table.Prepare();
        }
        _prepared.Clear();
    }

    private void RefreshReceivers()
    {
        _receiversVersion = gameObject.ComponentsVersion;
        Array.Clear(_recentNames);
        Array.Clear(_recentReceivers);
        // Removing an entry or changing a value in place leaves the walk over the table valid.
        foreach ((string name, _) in _receivers)
        {
            ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(_receivers, name);
            FindReceivers(name);
            if (_found.Count == 0) _receivers.Remove(name);
            else if (!SameReceivers(kept, _found)) kept = _found.ToArray();
        }
    }

    /// <summary>Fills the scratch list with the name's receivers on the object's components now.</summary>
    private void FindReceivers(string name)
    {
        _found.Clear();
        gameObject.GetComponents(_components);
        foreach (var component in _components)
        {
            if (RemoteCallTable.For(component.GetType()).TryGet(name, out var receiver))
                _found.Add(new RemoteCallBinding(component, receiver));
        }
        _components.Clear();
    }

    private static bool SameReceivers(RemoteCallBinding[] kept, List<RemoteCallBinding> found)
    {
        if (kept.Length != found.Count) return false;
        for (int i = 0; i < kept.Length; i++)
        {
            if (!ReferenceEquals(kept[i].Component, found[i].Component)) return false;
            if (!ReferenceEquals(kept[i].Receiver, found[i].Receiver)) return false;
        }
        return true;
    }
}
