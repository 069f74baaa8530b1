namespace Vexel.UI.Immediate;

/// <summary>
/// Sits on a pooled button and keeps the click the interface's pointer pass sends it, for the next call of the
/// button in the immediate pass to take once.
/// </summary>
internal sealed class ImmediateClickTarget : Behaviour
{
    public bool HasClick { get; private set; }

    /// <summary>Takes the click: true once per click, and only while the button is enabled.</summary>
    public bool Take(bool enabledNow)
    {
        bool clicked = HasClick && enabledNow;
        HasClick = false;
        return clicked;
    }

    public void Clear() => HasClick = false;

    // The pointer pass sends this by name to the object a touch went down and came up on.
    private void OnClick() => HasClick = true;
}
