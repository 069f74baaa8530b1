using Framework.Core;
using QuorWin;
using Vexel;

namespace Framework.UI;

/// <summary>
/// Watches the screen size each frame; on a change the window manager refreshes its safe area and layout size,
/// and "OnScreenSizeUpdated" goes to the components of this object.
/// </summary>
public sealed class UIProcess : Behaviour
{
    private float width;
    private float height;

    protected override void Awake() => (width, height) = (Screen.width, Screen.height);

    protected override void Update()
    {
        if (width.Equals((float)Screen.width) && height.Equals((float)Screen.height)) return;
        if (QRWWindowManager.Instance is { } windows)
        {
            windows.UpdateSafeArea();
            windows.RefreshScreenSize();
        }
        (width, height) = (Screen.width, Screen.height);
        gameObject.SendMessage("OnScreenSizeUpdated");
        Log.TraceCategory("UI", "OnScreenSizeUpdated");
    }
}
