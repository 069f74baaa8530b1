namespace Vexel;

/// <summary>Whether a transform operation is in world axes or the transform's own axes.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
