namespace QuorData.Scripts;

/// <summary>A window or element of the window toolkit as the record scripts use it.</summary>
public interface IScriptWindowElement
{
    string? Id { get; }

    /// <summary>The root window holding this element.</summary>
    IScriptWindowElement Root { get; }

    /// <summary>What the element shows (a chest model on a chest screen), or none.</summary>
    object? Model { get; }

    /// <summary>The first descendant with that <see cref="Id"/>, at any depth, or none.</summary>
    IScriptWindowElement? FindChild(string id);

    /// <summary>Calls the element's screen function of that name.</summary>
    object? CallScreenFunction(string function, params object?[] args);

    /// <summary>The value of the element's screen property of that name.</summary>
    object? GetScreenProperty(string property);
}
