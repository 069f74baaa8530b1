namespace Vexel.UI;

/// <summary>
/// Marks the camera that sees an interface (the "Camera" child of "UI Root"), so scene code can tell it from
/// scene cameras. The interface draws itself in its own pass after the scene cameras.
/// </summary>
public sealed class UICamera : Behaviour
{
    private UICamera()
    {
    }

    /// <summary>The interface root above this camera, or null.</summary>
    public UIRoot? root => gameObject.GetComponentInParent<UIRoot>();

    /// <summary>The camera component beside this one.</summary>
    public Camera? cachedCamera => GetComponent<Camera>();

    /// <summary>The current engine's pointer hit as of this frame's pointer pass (see
    /// <see cref="UISystem.lastHit"/>).</summary>
    public static UIHit lastHit => Engine.Require().Interface.lastHit;

    /// <summary>The current engine's focused interface object (see <see cref="UISystem.selectedObject"/>).</summary>
    public static GameObject? selectedObject
    {
        get => Engine.Require().Interface.selectedObject;
        set => Engine.Require().Interface.selectedObject = value;
    }

    /// <summary>The current engine's hovered interface object, or null.</summary>
    public static GameObject? hoveredObject => Engine.Require().Interface.hoveredObject;
}
