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
}
