/*
 * Builds each authored health pack as a world object plus a separate canvas for its regrowth
 * circle. Pack wires the two together through the CollectibleItem, which receives the body to
 * hide, the circle image and the canvas, while ArenaPackCircle moves the circle to the pack's
 * place on screen. The circles draw one ring texture, generated in code and shared within a world.
 */
using Online.Relay;
using QuorData;
using Vexel;
using Vexel.UI;

namespace Zarn.Battle.Content;

/// <summary>
/// The arena's health packs: a white box with a red cross, hidden while collected, on a networked scene view of
/// the authored id, and a circle over it on a canvas of its own that shows the regrowth.
/// </summary>
internal static class ArenaPacks
{
    public static readonly Color CrossColour = new(0.85f, 0.1f, 0.1f, 1f);
    public static readonly Color CircleColour = new(0.3f, 0.95f, 0.4f, 1f);

    /// <summary>Draw order of the circles' canvases: over the scene, under the battle's interface.</summary>
    private const int CircleCanvasOrder = -10;

    private const float CircleSize = 64f;

    public static void Build(Transform arena, List<ArenaPackData> packs)
    {
        foreach (var data in packs) Pack(arena, data);
    }

    private static CollectibleItem Pack(Transform arena, ArenaPackData data)
    {
        var go = new GameObject(data.name ?? "HealthPack");
        // Parented before any component is added: ArenaBuilder keeps the root inactive until the
        // arena is complete, so the fields below are filled before the pack becomes active.
        go.transform.SetParent(arena, false);
        go.transform.localPosition = ArenaShapes.Vector(data.at);
        go.AddComponent<NetworkView>();
        var item = go.AddComponent<CollectibleItem>();
        (item.itemType, item.value, item.respawnTime) = (CollectibleItem.ItemType.HEALTH_PACK, data.value,
            data.respawnTime);
        (item.radius, item.sceneViewId) = (data.radius, data.viewId);
        // Only the body is listed, so hiding it leaves the pack's own object and its components
        // active.
        item.toDeactivate = [Body(go.transform)];
        var canvas = CanvasLayer.Create(go.name + "Circle", arena, CircleCanvasOrder);
        // ArenaPackCircle moves the canvas's first child, so the ring made on the next line has to
        // stay first there.
        canvas.gameObject.AddComponent<ArenaPackCircle>().pack = go.transform;
        item.regenCircle = Circle(canvas.rect);
        item.hpCanvas = canvas.gameObject;
        item.hpCanvas.SetActive(false);
        return item;
    }

    /// <summary>
    /// Box and cross hang under one node so that they are switched together. The box's top is at
    /// 0.2 and the bars, 0.05 thick and centred at 0.22, span 0.195 to 0.245: they sink slightly
    /// into the box and stand 0.045 proud of it.
    /// </summary>
    private static GameObject Body(Transform pack)
    {
        Transform body = ArenaShapes.Node(pack, "Body", Vector3.zero);
        ArenaShapes.Shape(body, "Box", PrimitiveType.Cube, Vector3.zero, new Vector3(0.8f, 0.4f, 0.8f));
        foreach (var bar in new[] { new Vector3(0.6f, 0.05f, 0.18f), new Vector3(0.18f, 0.05f, 0.6f) })
        {
            var cross = ArenaShapes.Shape(body, "Cross", PrimitiveType.Cube, new Vector3(0f, 0.22f, 0f), bar);
            cross.GetComponent<MeshRenderer>()!.color = CrossColour;
        }
        return body.gameObject;
    }

    private static CanvasImage Circle(CanvasRect canvas)
    {
        var circle = new GameObject("RegenCircle");
        circle.transform.SetParent(canvas.transform, false);
        // Starts at the middle of the screen; ArenaPackCircle then overwrites both anchors
        // whenever the pack is in front of the camera.
        circle.AddComponent<CanvasRect>().Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero,
            new Vector2(CircleSize, CircleSize), new Vector2(0.5f, 0.5f));
        var image = circle.AddComponent<CanvasImage>();
        (image.fillMethod, image.color, image.fillAmount) = (CanvasFillMethod.Radial360, CircleColour, 0f);
        image.sprite = Disc;
        return image;
    }

    private const int DiscPixels = 64;

    private static readonly Framework.Core.WorldLocal<Texture2D> Discs = new(MakeDisc);

    private static Texture2D Disc => Discs.Value;

    // A white ring, tinted by the image; made once per world, on first use.
    private static Texture2D MakeDisc()
    {
        var rgba = new byte[DiscPixels * DiscPixels * 4];
        // For 64 pixels the centre is 31.5, between the two middle pixels, the outer radius 32 and
        // the inner 19.2. A mid-edge pixel, about 31.5 away, is opaque; a corner, about 44.5 away,
        // and the middle are transparent.
        float centre = (DiscPixels - 1) / 2f, outer = DiscPixels / 2f, inner = outer * 0.6f;
        for (int y = 0; y < DiscPixels; y++)
        {
            for (int x = 0; x < DiscPixels; x++)
            {
                float d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
                // Four bytes a pixel, row by row: x = 1, y = 2 starts at (2 * 64 + 1) * 4 = 516.
                int at = (y * DiscPixels + x) * 4;
                rgba[at] = rgba[at + 1] = rgba[at + 2] = 255;
                rgba[at + 3] = d <= outer && d >= inner ? (byte)255 : (byte)0;
            }
        }
        return Texture2D.FromPixels(DiscPixels, DiscPixels, rgba, "HealthPackRing");
    }
}
