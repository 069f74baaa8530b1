namespace Framework.QuorScript;

/// <summary>
/// A live window element as the bridge calls it: its script's functions are called through the element, which
/// puts itself before the arguments, displays script errors and does nothing once destroyed.
/// </summary>
public interface IScriptElement
{
    bool IsDestroyed { get; }

    /// <summary>The element's program, or null for an element without script.</summary>
    QuorScriptBaseProgram? Script { get; }

    /// <summary>Calls the script function with (element, parameters...); null when nothing ran.</summary>
    object? CallFunction(string function, params object?[]? parameters);
}
