namespace Online;

/// <summary>One world's backend client state behind the core's class-level names.</summary>
internal sealed class OnlineWorld
{
    public bool OnlineEnabled = true;

    /// <summary>Set when the configured address was refused: the switch then stays off.</summary>
    public bool Refused;

    public OnlineSettings Settings = OnlineSettings.Default;

    public OnlineCore? Core;

    /// <summary>Each service type's instance in this world.</summary>
    public readonly Dictionary<Type, object> Services = new();
}
