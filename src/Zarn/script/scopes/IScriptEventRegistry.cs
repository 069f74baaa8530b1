namespace Framework.QuorScript;

/// <summary>
/// The events a window element model declares, as the compiler's event-signature check needs them. The window
/// toolkit provides it; the compiler does not know element models otherwise.
/// </summary>
public interface IScriptEventRegistry
{
    /// <summary>Finds the event named <paramref name="name"/> of the model's run-time type.</summary>
    bool TryGetEvent(Type modelType, string name, out Type[] parameterTypes, out string description);
}
