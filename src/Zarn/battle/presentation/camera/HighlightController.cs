using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// A unit's outline in a colour, seen through walls, faded in and out over <see cref="FadeSeconds"/>. The battle's
/// enemies get it in the battle's enemy colour; the unit turns it on and off as the player's view changes.
/// </summary>
public sealed class HighlightController : Behaviour
{
    public const float FadeSeconds = 0.25f;

    public Outline? h;
    public bool seeThrough = true;
    public bool activation = true;
    public Color color = Color.red;

    /// <summary>The outline's fade now, 0 (off) to 1 (on).</summary>
    public float alpha => h ? h!.alpha : 0f;

    /// <summary>Whether the outline is on or fading in.</summary>
    public bool isOn => h && h!.isOn;

    /// <summary>The outline colour; a different colour re-applies the outline at once.</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (value == color) return;
            color = value;
            Switch(activation, true);
        }
    }

    /// <summary>For the opposite team: the battle's enemy colour and the outline on; otherwise off.</summary>
    public void Init(bool oppositeTeam)
    {
        if (!oppositeTeam)
        {
            Switch(false, false);
            return;
        }
        if (GameplayManager.Instance is { } manager) Color = manager.enemyColor;
        Switch(true, true);
    }

    /// <summary>Fades the outline in or out when the state changes or force is set; the state is kept always.
    /// </summary>
    public void Switch(bool activation, bool force)
    {
        // A unit calls this as it is made, possibly before its object first wakes: find the outline now.
        if (!h) FindOutline();
        if ((activation != this.activation || force) && h)
        {
            if (activation) h!.ConstantOn(color, FadeSeconds);
            else h!.ConstantOff(FadeSeconds);
        }
        this.activation = activation;
    }

    protected override void Awake() => FindOutline();

    private void FindOutline() => h = GetComponent<Outline>() ?? gameObject.AddComponent<Outline>();

    protected override void Start()
    {
        if (h) h!.seeThrough = true;
        Switch(activation, false);
    }

    /// <summary>A setting changed in the editor: the outline on at once in the colour, seen through as set, then
    /// the stored state applied.</summary>
    protected override void OnValidate()
    {
        if (!h) FindOutline();
        h!.ConstantOn(color, 0f);
        h.seeThrough = seeThrough;
        Switch(activation, false);
    }
}
