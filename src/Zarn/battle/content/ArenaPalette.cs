/*
 * Turns each authored material into a blue and a red Material and hands out the one for a side by
 * name. ArenaBuilder makes one palette per arena and passes it to both halves, so renderers asking
 * for the same name and side share one instance.
 */
using QuorData;
using Vexel;

namespace Zarn.Battle.Content;

/// <summary>The arena's materials in the two team colours, one pair per authored material, by name.</summary>
internal sealed class ArenaPalette
{
    private readonly Dictionary<string, MaterialTuple> _byName = new(StringComparer.Ordinal);

    public ArenaPalette(IEnumerable<ArenaMaterialData>? materials)
    {
        foreach (var material in materials ?? [])
        {
            string name = material.name!;
            // A repeated name replaces the earlier pair, so the last one authored wins.
            _byName[name] = new MaterialTuple
            {
                blueMat = new Material(name + "_Blue") { color = ArenaShapes.Colour(material.blue) },
                redMat = new Material(name + "_Red") { color = ArenaShapes.Colour(material.red) },
            };
        }
        Tuples = _byName.Values.ToArray();
    }

    public MaterialTuple[] Tuples { get; }

    /// <summary>The side's colour of the named material.</summary>
    public Material Of(string name, TEAM_SIDE side)
    {
        // Names match case-sensitively, and an unknown one stops the build.
        var tuple = _byName.TryGetValue(name, out var found) ? found
            : throw new InvalidOperationException($"The arena has no material '{name}'.");
        return (side == TEAM_SIDE.BLUE ? tuple.blueMat : tuple.redMat)!;
    }
}
