using Vexel;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>An effect played on a recorded frame: its name in the effects table, where and which way it faces.
/// </summary>
public sealed class FxDefinition
{
    /// <summary>Effect name.</summary>
    public string? id;
    /// <summary>World position.</summary>
    public Vector3 p;
    /// <summary>World direction the effect faces.</summary>
    public Vector3 f;
}
