using Vexel;

namespace Zarn.Battle.Content;

/// <summary>The arena's lights: a sun, turned with the scenery, and two lamps over the bases, off once static.</summary>
internal static class ArenaLights
{
    public static void Build(Transform arena, Level level)
    {
        Transform container = ArenaShapes.Node(arena, "Lights", Vector3.zero);
        level.lightContainer = container.gameObject;
        level.ambientLight = Light(container, "Sun", new Vector3(0f, 40f, -20f), new Color(1f, 0.96f, 0.88f, 1f));
        level.staticLights =
        [
            Light(container, "BlueLamp", new Vector3(0f, 8f, -30f), new Color(0.7f, 0.8f, 1f, 1f)),
            Light(container, "RedLamp", new Vector3(0f, 8f, 30f), new Color(1f, 0.8f, 0.7f, 1f)),
        ];
    }

    private static Light Light(Transform parent, string name, Vector3 position, Color colour)
    {
        var light = ArenaShapes.Node(parent, name, position).gameObject.AddComponent<Light>();
        light.color = colour;
        return light;
    }
}
