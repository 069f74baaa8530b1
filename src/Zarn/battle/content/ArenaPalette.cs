using Vexel;

namespace Zarn.Battle.Content;

/// <summary>The arena's materials in the two team colours, one pair per kind.</summary>
internal sealed class ArenaPalette
{
    public readonly MaterialTuple Objective = Pair("Objective", ArenaBuilder.BlueObjective, ArenaBuilder.RedObjective);
    public readonly MaterialTuple Base = Pair("Base", ArenaBuilder.BlueGround, ArenaBuilder.RedGround);

    public MaterialTuple[] Tuples => [Objective, Base];

    public Material Of(MaterialTuple tuple, TEAM_SIDE side) => (side == TEAM_SIDE.BLUE ? tuple.blueMat : tuple.redMat)!;

    private static MaterialTuple Pair(string name, Color blue, Color red) => new()
    {
        blueMat = new Material(name + "_Blue") { color = blue },
        redMat = new Material(name + "_Red") { color = red },
    };
}
