using QuorData;

namespace Zarn.Game;

/// <summary>One card of a profile's last deck: the unit and its levels.</summary>
public sealed class ProfileDeckCard
{
    public GameDataReference<UnitData>? unit { get; set; }

    public int level { get; set; }

    public int zarnLevel { get; set; }
}
