using Vexel;

namespace Online.Relay;

/// <summary>
/// The networked object of one engine object: the same view id on every peer, one owner actor, the data it
/// was created with. Remote calls go through it to the components of its object.
/// </summary>
public sealed partial class NetworkView : Behaviour
{
    private readonly List<IRelayObservable> _observed = new();

    public int viewID { get; private set; }

    public int ownerActor { get; private set; }

    /// <summary>The data the creator passed to the networked instantiate; empty when none.</summary>
    public object?[] instantiationData { get; private set; } = [];

    /// <summary>The client that holds this view.</summary>
    public RelayClient client { get; private set; } = null!;

    /// <summary>Whether this peer owns the object and alone writes its state.</summary>
    public bool isMine => client.LocalActor == ownerActor;

    internal List<IRelayObservable> Observed => _observed;

    /// <summary>
    /// The target of the calls that name none: every peer, run here at once, unless the view asks for another
    /// (the match manager's view sends in the relay's order, so every peer runs the same first call).
    /// </summary>
    public RelayTarget defaultTarget { get; set; } = RelayTarget.All;

    /// <summary>Sends the call to <see cref="defaultTarget"/>; a call to all runs here before this returns.</summary>
    public void RPC(string name, params object?[] arguments) => client.Call(this, name, defaultTarget, arguments);

    /// <summary>Sends the call to the target's peers; only a call to all runs here before this returns.</summary>
    public void RPC(string name, RelayTarget target, params object?[] arguments) =>
        client.Call(this, name, target, arguments);

    /// <summary>Asks the relay to make another actor (or this peer, for an untaken scene view) the owner.</summary>
    public void TransferOwnership(int newOwner) => client.TransferOwnership(this, newOwner);

    internal void SetOwner(int actor) => ownerActor = actor;

    internal void Bind(RelayClient owner, int id, int actor, object?[] data)
    {
        client = owner;
        viewID = id;
        ownerActor = actor;
        instantiationData = data;
        _observed.Clear();
        foreach (var component in gameObject.GetComponents<Component>())
        {
            if (component is IRelayObservable observable) _observed.Add(observable);
        }
    }

    /// <summary>Moves a scene object's view to its recorded id.</summary>
    internal void OverrideViewId(int id)
    {
        if (client != null) client.Rekey(this, id);
        viewID = id;
    }

    protected override void OnDestroy()
    {
        if (client != null) client.Forget(this);
    }
}
