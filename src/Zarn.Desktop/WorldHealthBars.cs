using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Desktop;

/// <summary>
/// Hit-point bars over every living unit in the --battle overview, drawn in the world by the engine's renderers:
/// the HUD's own bars belong to the first-person views, and its map icons would cover the fight at this distance.
/// A bar is made once per unit, then only moved, turned to the camera and filled.
/// </summary>
internal sealed class WorldHealthBars : Behaviour
{
    /// <summary>The fill's colour, apart from both sides' and the ground's.</summary>
    public static readonly Color FillColour = new(0.1f, 0.95f, 0.2f, 1f);

    private static readonly Color BackColour = new(0.08f, 0.08f, 0.1f, 1f);
    private const float Width = 2.4f, Height = 0.35f, AboveHead = 1.1f;

    private readonly Dictionary<Unit, (Transform Bar, Transform Fill)> _bars = new();

    protected override void LateUpdate()
    {
        if (GameplayManager.Instance is not { } gameplay || Camera.main is not { } camera) return;
        Quaternion facing = camera.transform.rotation;
        foreach (Unit unit in gameplay.units)
        {
            if (!unit) continue;
            if (!_bars.TryGetValue(unit, out var bar)) _bars[unit] = bar = Build();
            bool shown = unit.alive && unit.maxHP > 0f;
            if (bar.Bar.gameObject.activeSelf != shown) bar.Bar.gameObject.SetActive(shown);
            if (!shown) continue;
            Vector3 head = unit.head ? unit.head!.position : unit.transform.position;
            bar.Bar.SetPositionAndRotation(head + Vector3.up * AboveHead, facing);
            float part = Mathf.Clamp01(unit.HP / unit.maxHP);
            bar.Fill.localScale = new Vector3(part, 1f, 1f);
            bar.Fill.localPosition = new Vector3((part - 1f) * 0.5f, 0f, -0.01f);
        }
    }

    private static (Transform Bar, Transform Fill) Build()
    {
        var bar = new GameObject("HP Bar").transform;
        bar.localScale = new Vector3(Width, Height, 1f);
        Quad(bar, "Back", BackColour);
        return (bar, Quad(bar, "Fill", FillColour));
    }

    private static Transform Quad(Transform parent, string name, Color colour)
    {
        GameObject quad = GameObject.CreatePrimitive(PrimitiveType.Quad);
        quad.name = name;
        quad.transform.SetParent(parent, false);
        quad.GetComponent<MeshRenderer>()!.color = colour;
        return quad.transform;
    }
}
