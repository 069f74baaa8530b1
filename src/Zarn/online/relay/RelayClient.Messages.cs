/*
 * Creates and destroys networked objects across peers, runs calls on a view's receivers and
 * exchanges component state. Update drains the link first, handing messages to Deliver and pooled
 * states to DeliverState, then calls SendStates once the send interval has passed. Local and
 * announced objects both go through Create, which enters them in _views for lookup by id and in
 * _viewOrder for sending. State reads and writes share one _stream, so one pass must finish before
 * another begins.
 */
using Framework.Core;
using Vexel;

namespace Online.Relay;

public sealed partial class RelayClient
{
    /// <summary>
    /// Creates the template on every peer under one new view id, owned by this peer; returns the local object.
    /// </summary>
    public GameObject Instantiate(
        string templateName,
        Vector3 position,
        Quaternion rotation,
        int group,
        object?[]? data)
    {
        // Checked before the counter moves, so an unknown name uses up no view id and sends
        // nothing.
        if (!_templates.ContainsKey(templateName))
            throw new ArgumentException($"No relay template is named {templateName}.", nameof(templateName));
        var values = RelayArguments.Copy(data ?? []);
        // Actor 2's third view gets 2003. For numbers 1 to 999, dividing by 1000 gives the actor
        // back, which is how DeliverInstantiate checks the sender.
        int viewId = LocalActor * 1000 + ++_lastViewNumber;
        var view = Create(templateName, viewId, LocalActor, position, rotation, values);
        // Sent only after Create returns, so a template that throws here is not announced. The
        // message takes its own copy because the local view keeps values.
        _link?.Send(new RelayMessage(RelayMessageKind.Instantiate, LocalActor, viewId, templateName,
            RelayArguments.Copy(values), position, rotation));
        return view.gameObject;
    }

    /// <summary>Destroys the object on every peer; only its owner may.</summary>
    public void Destroy(NetworkView view)
    {
        if (!view.isMine)
        {
            Log.Error("Relay: view {0} is not ours to destroy.", view.viewID);
            return;
        }
        _link?.Send(new RelayMessage(RelayMessageKind.Destroy, LocalActor, view.viewID));
        // Unregistering first stops lookups and state sends for the view at once; a message still
        // arriving for it is dropped as unknown.
        Forget(view);
        EngineObject.Destroy(view.gameObject);
    }

    /// <summary>Runs the call here at once, then sends it to the other peers in order.</summary>
    public void Call(NetworkView view, string name, object?[] arguments) =>
        Call(view, name, RelayTarget.All, arguments);

    /// <summary>
    /// Callers must have checked that the template exists and that the id is free: the indexers
    /// here would throw on a missing name and overwrite a taken id.
    /// </summary>
    private NetworkView Create(string template, int viewId, int owner, Vector3 pos, Quaternion rot, object?[] data)
    {
        var go = new GameObject(template);
        go.transform.SetPositionAndRotation(pos, rot);
        // Kept inactive while the template adds components, since Bind comes only after it. The
        // view component already exists by then, so the template can find it, though still
        // unbound.
        go.SetActive(false);
        var view = go.GetComponent<NetworkView>() ?? go.AddComponent<NetworkView>();
        _templates[template](go);
        view.Bind(this, viewId, owner, data);
        _views[viewId] = view;
        _viewOrder.Add(view);
        // Components see their view and data from their first notification on.
        go.SetActive(true);
        return view;
    }

    private void Invoke(NetworkView view, string name, object?[] arguments, int sender)
    {
        var info = new RelayCallInfo(sender, view);
        var receivers = view.ReceiversOf(name);
        foreach (var (component, receiver) in receivers)
        {
            // A refusal is logged and the loop goes on, so one mismatched receiver does not keep
            // the call from the others.
            if (!receiver.Invoke(component, arguments, info)) RefuseArguments(view, name);
        }
        if (receivers.Length == 0) NoReceiver(view, name);
    }

    private static void RefuseArguments(NetworkView view, string name) =>
        Log.Error("Relay: call {0} on view {1} has arguments its receiver does not take.", name, view.viewID);

    private static void NoReceiver(NetworkView view, string name) =>
        Log.Error("Relay: no receiver of {0} on view {1}.", name, view.viewID);

    private void Deliver(RelayMessage message)
    {
        // Handled before the lookup because the view it announces is not registered yet.
        if (message.kind == RelayMessageKind.Instantiate)
        {
            DeliverInstantiate(message);
            return;
        }
        if (!_views.TryGetValue(message.viewId, out var view))
        {
            Log.Warning("Relay: message for unknown view " + message.viewId + " dropped.");
            return;
        }
        switch (message.kind)
        {
            case RelayMessageKind.Call:
                DeliverCall(view, message);
                break;
            case RelayMessageKind.Ownership:
                DeliverOwnership(view, message);
                break;
            // When the owner guard fails, here or for State, the message falls to the default
            // branch and is dropped with a warning.
            case RelayMessageKind.Destroy when message.senderActor == view.ownerActor:
                Forget(view);
                EngineObject.Destroy(view.gameObject);
                break;
            case RelayMessageKind.State when message.senderActor == view.ownerActor:
                ReadState(view, message.senderActor, message.state ?? []);
                break;
            default:
                Log.Warning("Relay: " + message.kind + " on view " + message.viewId + " from a non-owner dropped.");
                break;
        }
    }

    private void DeliverInstantiate(RelayMessage message)
    {
        // A peer may only create views in its own id range, so it can never take over another's object.
        bool ownRange = message.viewId / 1000 == message.senderActor && !_views.ContainsKey(message.viewId);
        // From actor 2, id 2003 passes on first arrival; 3003 is refused because it divides to 3,
        // and a repeated 2003 because it is registered.
        if (!ownRange || message.name == null || !_templates.ContainsKey(message.name))
        {
            Log.Error("Relay: instantiate of view {0} refused.", message.viewId);
            return;
        }
        Create(message.name, message.viewId, message.senderActor, message.position, message.rotation,
            message.arguments ?? []);
    }

    private void SendStates()
    {
        // OnSerializeNetworkView must not create, forget or rekey views, as changing the list
        // during this loop makes the enumeration throw.
        foreach (var view in _viewOrder)
        {
            if (!view.isMine || view.Observed.Count == 0) continue;
            _stream.BeginWrite();
            var info = new RelayCallInfo(LocalActor, view);
            // Components write back to back with no separator added here, so ReadState depends on
            // the receiving peer observing them in the same order.
            foreach (var observed in view.Observed) observed.OnSerializeNetworkView(_stream, info);
            // A view whose components wrote nothing costs no message this round.
            if (_stream.Written.Length == 0) continue;
            _link!.SendState(view.viewID, _stream.Written);
        }
    }

    /// <summary>
    /// Applies the same view and owner checks as Deliver without building a message. The bytes must
    /// be used before returning, since a pooled state is valid only until the next receive.
    /// </summary>
    private void DeliverState(RelayState state)
    {
        if (!_views.TryGetValue(state.viewId, out var view))
            Log.Warning("Relay: message for unknown view " + state.viewId + " dropped.");
        else if (state.senderActor != view.ownerActor)
            Log.Warning("Relay: " + RelayMessageKind.State + " on view " + state.viewId + " from a non-owner dropped.");
        else
            ReadState(view, state.senderActor, state.bytes.Span);
    }

    /// <summary>
    /// Runs the same callback as SendStates, with the stream begun for reading and the info naming
    /// the remote sender.
    /// </summary>
    private void ReadState(NetworkView view, int sender, ReadOnlySpan<byte> bytes)
    {
        _stream.BeginRead(bytes);
        var info = new RelayCallInfo(sender, view);
        foreach (var observed in view.Observed) observed.OnSerializeNetworkView(_stream, info);
    }
}
