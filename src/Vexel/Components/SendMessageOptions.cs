namespace Vexel;

/// <summary>Whether a by-name message with no receiver is an error.</summary>
public enum SendMessageOptions
{
    /// <summary>Logs an error when no component has the method.</summary>
    RequireReceiver = 0,

    /// <summary>A missing method is fine.</summary>
    DontRequireReceiver = 1,
}
