namespace Online.Relay;

/// <summary>
/// A component whose state travels on each state exchange: the owner's copy writes, the other peers read.
/// Observed components are found on the view's object when the view is set up, in component order.
/// </summary>
public interface IRelayObservable
{
    void OnSerializeNetworkView(RelayStream stream, RelayCallInfo info);
}
