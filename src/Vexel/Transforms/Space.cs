namespace Vexel;

/// <summary>Whether a transform operation is in world axes or the transform's own axes.</summary>
public enum Space
{
    /// <summary>The world's axes.</summary>
    World = 0,
    /// <summary>The transform's own axes.</summary>
    Self = 1,
}
