using Vexel;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

/// <summary>The HUD's switches of widgets that may be missing from a layout: a missing one is left alone.</summary>
internal static class HudWidgets
{
    public static void SetShown(Component? element, bool shown)
    {
        if (element) element!.gameObject.SetActive(shown);
    }

    public static void SetShown(GameObject? element, bool shown)
    {
        if (element) element!.SetActive(shown);
    }

    /// <summary>Turns the canvas on or off as a whole; a null value leaves it as it is.</summary>
    public static void Switch(CanvasLayer? canvas, bool? on)
    {
        if (on is { } value && canvas) canvas!.isOn = value;
    }
}
