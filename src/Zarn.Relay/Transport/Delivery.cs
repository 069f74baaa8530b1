namespace Zarn.Relay.Transport;

/// <summary>How a message travels.</summary>
public enum Delivery : byte
{
    /// <summary>Arrives once, in send order with every other reliable message of the connection.</summary>
    ReliableOrdered = 0,

    /// <summary>May be lost; an older one arriving after a newer one is dropped (view streams).</summary>
    Sequenced = 1,
}
