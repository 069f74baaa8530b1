using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

/// <summary>
/// A unit's row on the HUD in its least form: a 3D hit-point bar that floats over the unit, its fill the
/// share of hit points left, hidden while the unit is dead.
/// </summary>
public sealed class UnitInfos : Behaviour
{
    /// <summary>Metres above the unit's origin where the bar floats.</summary>
    public const float BarHeight = 2.6f;
    public const float BarWidth = 1.2f;

    private Transform? _fill;

    public Unit? unit { get; private set; }

    /// <summary>Whether the unit died and its bar is hidden.</summary>
    public bool isDead { get; private set; }

    internal static UnitInfos Create(Unit unit)
    {
        var go = new GameObject("UnitInfos " + unit.name);
        var row = go.AddComponent<UnitInfos>();
        row.unit = unit;
        var back = Bar(go.transform, "Back", new Color(0.1f, 0.1f, 0.1f, 1f), 0.12f);
        back.localScale = new Vector3(BarWidth, 0.12f, 0.04f);
        row._fill = Bar(go.transform, "Fill", Color.green, 0.16f);
        row.Follow();
        return row;
    }

    private static Transform Bar(Transform parent, string name, Color colour, float depth)
    {
        var bar = GameObject.CreatePrimitive(PrimitiveType.Cube);
        bar.name = name;
        bar.GetComponent<MeshRenderer>()!.color = colour;
        bar.transform.SetParent(parent, false);
        bar.transform.localScale = new Vector3(BarWidth, 0.1f, depth);
        return bar.transform;
    }

    /// <summary>Resets the row's map icon: the bar shows again.</summary>
    public void Reset()
    {
        isDead = false;
        SetBarsActive(true);
    }

    /// <summary>The unit died: the bar hides until the row is reset.</summary>
    public void Die()
    {
        isDead = true;
        SetBarsActive(false);
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (!unit || _fill is null) return;
        transform.position = unit!.transform.position + Vector3.up * BarHeight;
        float share = unit.maxHP > 0f ? Mathf.Clamp01(unit.HP / unit.maxHP) : 0f;
        _fill.localScale = new Vector3(BarWidth * share, 0.1f, 0.16f);
        _fill.localPosition = new Vector3(-BarWidth * (1f - share) * 0.5f, 0f, 0f);
    }

    private void SetBarsActive(bool active)
    {
        foreach (Transform child in transform) child.gameObject.SetActive(active);
    }
}
