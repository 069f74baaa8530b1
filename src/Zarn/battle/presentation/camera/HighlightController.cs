using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// A unit's outline: an edges-only shape around the body in the outline colour, turned on and off with a fade of
/// <see cref="FadeSeconds"/>. The battle's enemies get it in the battle's enemy colour.
/// </summary>
public sealed class HighlightController : Behaviour
{
    public const float FadeSeconds = 0.25f;

    private Color _color = Color.red;
    private MeshRenderer? _outline;
    private bool _on;

    /// <summary>The outline's opacity now, 0 (off) to 1 (on).</summary>
    public float alpha { get; private set; }

    public bool isOn => _on;

    /// <summary>The outline colour; a new colour is applied at once.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            Apply();
        }
    }

    /// <summary>For the opposite team: the battle's enemy colour and the outline on; otherwise off.</summary>
    public void Init(bool oppositeTeam)
    {
        if (oppositeTeam)
        {
            if (GameplayManager.Instance is { } manager) _color = manager.enemyColor;
            Switch(true, true);
        }
        else
        {
            Switch(false, true);
        }
    }

    /// <summary>Turns the outline on or off with a fade, when the state changes or force is set.</summary>
    public void Switch(bool activation, bool force)
    {
        if (_on == activation && !force) return;
        _on = activation;
        EnsureOutline();
        Apply();
    }

    protected override void Update()
    {
        float target = _on ? 1f : 0f;
        if (alpha == target) return;
        alpha = Mathf.MoveTowards(alpha, target, Time.deltaTime / FadeSeconds);
        Apply();
    }

    private void EnsureOutline()
    {
        if (_outline) return;
        var shape = GameObject.CreatePrimitive(PrimitiveType.Capsule);
        shape.name = "Outline";
        shape.transform.SetParent(transform, false);
        shape.transform.localPosition = new Vector3(0f, 1f, 0f);
        shape.transform.localScale = new Vector3(1.15f, 1.05f, 1.15f);
        _outline = shape.GetComponent<MeshRenderer>()!;
        _outline.wireframe = true;
    }

    private void Apply()
    {
        if (!_outline) return;
        _outline!.color = new Color(_color.r, _color.g, _color.b, _color.a * alpha);
        _outline.enabled = alpha > 0f;
    }
}
