namespace Zarn.Relay.Protocol;

/// <summary>A message that breaks its layout or a limit; the reason is meant for the log.</summary>
public sealed class WireFormatException(string reason) : Exception(reason);
