using Vexel;

namespace Zarn.Battle;

/// <summary>
/// A scene editor's marker of the arena: it marks the children whose name contains "start" (the spawn points)
/// below its object. It has no frame step and does nothing in a running game.
/// </summary>
public sealed class DrawSpawnPoints : Behaviour
{
    /// <summary>What an editor marks: every object below whose name contains "start", inactive ones included.</summary>
    public List<Transform> Marked() =>
        ArenaMarks.Below(transform, name => name.Contains("start", StringComparison.Ordinal));
}
