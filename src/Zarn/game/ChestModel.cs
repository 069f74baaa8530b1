using QuorData;

namespace Zarn.Game;

/// <summary>A chest the player owns, in its least form: its record and the arena level it was won at.</summary>
public sealed class ChestModel
{
    public ChestModel(ChestData data, int arena)
    {
        this.data = data;
        this.arena = arena;
    }

    public ChestData data { get; set; }
    public int arena { get; set; }
}
