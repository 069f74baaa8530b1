namespace Zarn.Relay.Protocol;

/// <summary>Who runs a remote call.</summary>
public enum CallTarget : byte
{
    /// <summary>Every peer; the sender ran its own copy at once, so the server sends it to the others.</summary>
    All = 0,

    Others = 1,

    /// <summary>The room's master only, the sender included when it is the master.</summary>
    MasterClient = 2,

    /// <summary>Every peer in the server's order: the sender's own copy too comes back through the server.</summary>
    AllViaServer = 3,
}
