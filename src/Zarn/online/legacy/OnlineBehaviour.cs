namespace Online;

/// <summary>The legacy backend client in its least form: whether the network can be reached.</summary>
public static class OnlineBehaviour
{
    /// <summary>True when the device reports a network connection.</summary>
    public static bool NetworkAvailable =>
        Vexel.Application.internetReachability != Vexel.NetworkReachability.NotReachable;
}
