using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The keys that feed the battle's named inputs on the desktop, beside the on-screen pads: WASD or the arrows
/// "Horizontal"/"Vertical", Space "Fire", R "Reload", E "UseAbility", left Shift "Run". "Mouse X"/"Mouse Y" come
/// from the look pad only, so dragging the move pad with the mouse does not turn the view.
/// </summary>
public static class DesktopInputKeys
{
    public static void Bind(VirtualInputLayer layer)
    {
        layer.BindAxisKeys("Horizontal", KeyCode.A, KeyCode.D);
        layer.BindAxisKeys("Horizontal", KeyCode.LeftArrow, KeyCode.RightArrow);
        layer.BindAxisKeys("Vertical", KeyCode.S, KeyCode.W);
        layer.BindAxisKeys("Vertical", KeyCode.DownArrow, KeyCode.UpArrow);
        layer.BindButtonKey("Fire", KeyCode.Space);
        layer.BindButtonKey("Reload", KeyCode.R);
        layer.BindButtonKey("UseAbility", KeyCode.E);
        layer.BindButtonKey("Run", KeyCode.LeftShift);
    }
}
