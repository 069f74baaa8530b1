namespace Online.Relay;

/// <summary>
/// Marks a component method as the receiver of the remote call of its name. A last parameter of type
/// <see cref="RelayCallInfo"/> receives the sender actor and the view.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute : Attribute
{
}
