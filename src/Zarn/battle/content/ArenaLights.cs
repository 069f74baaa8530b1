using QuorData;
using Vexel;

namespace Zarn.Battle.Content;

/// <summary>The arena's lights: the sun, turned with the scenery, and lamps, off once the scenery is static.</summary>
internal static class ArenaLights
{
    public static void Build(Transform arena, Level level, List<ArenaLightData> lights)
    {
        Transform container = ArenaShapes.Node(arena, "Lights", Vector3.zero);
        level.lightContainer = container.gameObject;
        var lamps = new List<Light>();
        foreach (var data in lights)
        {
            var light = ArenaShapes.Node(container, data.name!, ArenaShapes.Vector(data.at)).gameObject
                .AddComponent<Light>();
            light.color = ArenaShapes.Colour(data.colour);
            if (data.sun) level.ambientLight = light;
            else lamps.Add(light);
        }
        level.staticLights = lamps.ToArray();
    }
}
