using Framework.Core;

namespace Online.Relay;

public sealed partial class RelayClient
{
    private IReadOnlyDictionary<string, Type[]>? _callContract;

    /// <summary>A view changed owner: the view, the new owner actor, the previous one.</summary>
    public event Action<NetworkView, int, int>? OwnerChanged;

    /// <summary>
    /// The argument types every call of a name must carry. A delivered call of a listed name whose arguments do
    /// not fit is refused with a logged reason before it reaches a receiver; integers become the listed
    /// enumeration.
    /// </summary>
    public void UseCallContract(IReadOnlyDictionary<string, Type[]> argumentTypes) => _callContract = argumentTypes;

    /// <summary>
    /// Sends the call to the target's peers. Offline every target but the others runs here at once; on a link
    /// that does not route, every target but the others runs here at once too. The run here gets the values
    /// themselves (it is over before this returns); a message gets copies of arrays, so a buffer the sender fills
    /// again later never changes what a peer receives.
    /// </summary>
    public void Call(NetworkView view, string name, RelayTarget target, object?[] arguments)
    {
        foreach (var argument in arguments) RelayArguments.EnsureAllowed(argument);
        if (SendsTo(target, out var sendTarget))
        {
            _link!.Send(new RelayMessage(RelayMessageKind.Call, LocalActor, view.viewID, name,
                RelayArguments.Copy(arguments), target: sendTarget));
        }
        if (RunsHere(target)) Invoke(view, name, arguments, LocalActor);
    }

    internal void Call<T1, T2, T3, T4, T5>(
        NetworkView view,
        string name,
        RelayTarget target,
        in RelayCallArguments<T1, T2, T3, T4, T5> arguments)
    {
        arguments.EnsureAllowed();
        if (SendsTo(target, out var sendTarget))
        {
            _link!.Send(new RelayMessage(RelayMessageKind.Call, LocalActor, view.viewID, name,
                arguments.Snapshot(), target: sendTarget));
        }
        if (!RunsHere(target)) return;
        var info = new RelayCallInfo(LocalActor, view);
        var receivers = view.ReceiversOf(name);
        foreach (var (component, receiver) in receivers)
        {
            if (!receiver.Invoke(component, arguments, info)) RefuseArguments(view, name);
        }
        if (receivers.Length == 0) NoReceiver(view, name);
    }

    private bool SendsTo(RelayTarget target, out RelayTarget sendTarget)
    {
        bool routed = _link is { RoutesCalls: true };
        sendTarget = routed ? target : RelayTarget.Others;
        return _link != null && (target != RelayTarget.MasterClient || routed);
    }

    private bool RunsHere(RelayTarget target) => target switch
    {
        RelayTarget.All => true,
        RelayTarget.Others => false,
        _ => _link is not { RoutesCalls: true },
    };

    /// <summary>
    /// Moves the view to another owner. Offline or on a direct link it changes here at once; through a relay it
    /// changes when the relay grants it, on every peer alike.
    /// </summary>
    public void TransferOwnership(NetworkView view, int newOwner)
    {
        if (_link == null || !_link.RoutesCalls)
        {
            if (!MayTransfer(view, LocalActor, newOwner))
            {
                Log.Error("Relay: view {0} is not ours to give.", view.viewID);
                return;
            }
            SetOwner(view, newOwner);
        }
        _link?.Send(new RelayMessage(RelayMessageKind.Ownership, LocalActor, view.viewID, newOwner: newOwner));
    }

    /// <summary>
    /// Binds a scene object's view to its fixed id, known to every peer; untaken until taken. Its components'
    /// receivers are readied now, so the first call the object takes in play looks up nothing.
    /// </summary>
    public void RegisterSceneView(NetworkView view, int viewId)
    {
        view.Bind(this, viewId, _link == null ? LocalActor : 0, []);
        _views[viewId] = view;
        _viewOrder.Add(view);
        view.PrepareReceivers();
    }

    private void DeliverCall(NetworkView view, RelayMessage message)
    {
        string name = message.name ?? string.Empty;
        var arguments = message.arguments ?? [];
        if (_callContract != null && _callContract.TryGetValue(name, out var types) && !FitContract(arguments, types))
        {
            Log.Error("Relay: call {0} on view {1} from actor {2} refused: its arguments do not fit the contract.",
                name, view.viewID, message.senderActor);
            return;
        }
        Invoke(view, name, arguments, message.senderActor);
    }

    private static bool FitContract(object?[] arguments, Type[] types)
    {
        if (arguments.Length != types.Length) return false;
        for (int i = 0; i < types.Length; i++)
        {
            if (!RelayArguments.TryFit(arguments[i], types[i], out var fitted)) return false;
            arguments[i] = fitted;
        }
        return true;
    }

    private void DeliverOwnership(NetworkView view, RelayMessage message)
    {
        // A routing relay has checked the request already; a direct peer's request is checked here.
        if (_link is not { RoutesCalls: true } && !MayTransfer(view, message.senderActor, message.newOwner))
        {
            Log.Warning("Relay: ownership of view " + view.viewID + " from actor " + message.senderActor + " dropped.");
            return;
        }
        SetOwner(view, message.newOwner);
    }

    /// <summary>An owner may give its view away; an untaken view may be taken by anyone, for itself.</summary>
    private static bool MayTransfer(NetworkView view, int requester, int newOwner) =>
        view.ownerActor == requester || (view.ownerActor == 0 && newOwner == requester);

    private void SetOwner(NetworkView view, int newOwner)
    {
        int previous = view.ownerActor;
        if (previous == newOwner) return;
        view.SetOwner(newOwner);
        Log.Trace($"Relay: view {view.viewID} owner {previous} -> {newOwner}");
        OwnerChanged?.Invoke(view, newOwner, previous);
    }
}
