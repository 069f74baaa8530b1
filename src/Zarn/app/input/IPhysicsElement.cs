using Vexel;

namespace Zarn.App;

/// <summary>What element physics needs of a window element: its engine object, its size, its script.</summary>
public interface IPhysicsElement
{
    /// <summary>The element's engine object; null once it is gone.</summary>
    GameObject? UIGameObject { get; }

    /// <summary>The element's width in layout units.</summary>
    float Width { get; }

    /// <summary>The element's height in layout units.</summary>
    float Height { get; }

    /// <summary>Calls a function of the element's screen script with the element first; none when missing.</summary>
    object? CallFunction(string? functionName, params object?[] args);
}
