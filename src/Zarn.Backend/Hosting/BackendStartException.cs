namespace Zarn.Backend.Hosting;

/// <summary>A start the host refuses; the message is the one error line to print, and never holds a secret.</summary>
public sealed class BackendStartException(string message, Exception? inner = null) : Exception(message, inner)
{
    /// <summary>The port was bound by someone else: a host may be listening there to join.</summary>
    public bool IsPortTaken { get; init; }
}
