namespace Framework.QuorScript;

/// <summary>
/// The window toolkit's table of events per element type, as programs bind to it: event name to the parameter
/// types a handler takes. The toolkit provides it; programs know element types only through it.
/// </summary>
public interface IElementEventRegistry : IScriptEventRegistry
{
    /// <summary>The events of <paramref name="elementType"/>, or null when the type has no registered events.</summary>
    IReadOnlyDictionary<string, Type[]>? GetEvents(Type elementType);
}
