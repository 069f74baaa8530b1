using Vexel;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

// The HUD's input elements: their canvas pointer events feed the event caster and the pads or named buttons.
public static partial class HudLayout
{
    /// <summary>Makes the element a pad configured by configure, its events also re-raised by a caster.</summary>
    public static VirtualTouchPad Pad(GameObject element, Action<VirtualTouchPad> configure)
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

    /// <summary>
    /// Gives the pad its circle ("PadCircle") and knob ("ThumbPos") as canvas images under its element, placed
    /// from the pad's own images every frame, so the HUD's canvas draws them (with onlyWhileHeld, while a finger
    /// holds the pad).
    /// </summary>
    public static HudPadImages PadImages(VirtualTouchPad pad, Color circleColour, Color knobColour,
        bool onlyWhileHeld = false)
    {
        Transform element = pad.transform;
        CanvasImage circle = Image("PadCircle", element, Middle, Vector2.zero, PadSize(pad.padCircleUI),
            circleColour);
        CanvasImage knob = Image("ThumbPos", circle.transform, Middle, Vector2.zero, PadSize(pad.fingerUI),
            knobColour);
        HudPadImages images = element.gameObject.AddComponent<HudPadImages>();
        (images.pad, images.circle, images.knob, images.onlyWhileHeld) = (pad, circle, knob, onlyWhileHeld);
        return images;
    }

    /// <summary>Makes the element hold the named virtual button while pressed.</summary>
    internal static VirtualButtonBinding Bind(GameObject element, string buttonName)
    {
        VirtualButtonBinding binding = element.AddComponent<VirtualButtonBinding>();
        binding.buttonName = buttonName;
        binding.source = Events(element);
        return binding;
    }

    private static Vector2 PadSize(PadImage image) => new(image.width, image.height);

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
