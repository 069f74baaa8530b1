using Vexel;

namespace Zarn.Battle;

/// <summary>
/// A scene editor's marker of the arena: it marks, in <see cref="purple"/>, the children named "Cover" or "Camp"
/// below its object. It has no frame step and does nothing in a running game.
/// </summary>
public sealed class DrawCoverChild : Behaviour
{
    /// <summary>The marks' colour.</summary>
    public Color purple = new(1f, 0.3f, 1f, 1f);

    /// <summary>What an editor marks: every "Cover" and "Camp" below the object, inactive ones included.</summary>
    public List<Transform> Marked() => ArenaMarks.Below(transform, name => name is "Cover" or "Camp");
}
