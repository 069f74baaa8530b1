using Vexel;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

// The HUD's input elements: their canvas pointer events feed the event caster and the pads or named buttons.
public static partial class HudLayout
{
    /// <summary>Makes the element a pad configured by configure, its events also re-raised by a caster.</summary>
    internal static VirtualTouchPad Pad(GameObject element, Action<VirtualTouchPad> configure)
    {
        IPointerEventSource source = Events(element);
        // A pad registers its axes when enabled, so it is configured while its element is off.
        bool wasOn = element.activeSelf;
        element.SetActive(false);
        VirtualTouchPad pad = element.AddComponent<VirtualTouchPad>();
        configure(pad);
        pad.source = source;
        element.SetActive(wasOn);
        return pad;
    }

    /// <summary>Makes the element hold the named virtual button while pressed.</summary>
    internal static VirtualButtonBinding Bind(GameObject element, string buttonName)
    {
        VirtualButtonBinding binding = element.AddComponent<VirtualButtonBinding>();
        binding.buttonName = buttonName;
        binding.source = Events(element);
        return binding;
    }

    // One event source per element, shared by its caster and its pad or button.
    private static IPointerEventSource Events(GameObject element)
    {
        if (element.GetComponent<UIEventCaster>() is { source: { } known }) return known;
        CanvasPointer pointer = element.GetComponent<CanvasPointer>() ?? element.AddComponent<CanvasPointer>();
        var source = new CanvasPointerEvents(pointer);
        element.AddComponent<UIEventCaster>().source = source;
        return source;
    }
}
