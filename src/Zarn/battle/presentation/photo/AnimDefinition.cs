using Vexel;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>A character move played on a recorded frame ("look" moves the character's look target).</summary>
public sealed class AnimDefinition
{
    /// <summary>The character's slot: its position in the cinematic's character list.</summary>
    public int i;
    /// <summary>Action name.</summary>
    public string? a;
    /// <summary>Option; empty for "look".</summary>
    public string? o;
    /// <summary>World position of the action (for "look", the point looked at).</summary>
    public Vector3 p;
}
