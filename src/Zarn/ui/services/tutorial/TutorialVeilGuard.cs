using QuorWin;
using Vexel;

namespace Zarn.UI;

/// <summary>
/// Keeps the tutorial veil to the screen of its target. The veil's window sits on a layer above everything, so
/// when the target's screen goes (a battle replacing the menu, the target destroyed or hidden) without the focus
/// being ended, the veil and its ring are hidden rather than darkening a screen the tutorial is not about; they
/// come back if the target does.
/// </summary>
internal sealed class TutorialVeilGuard : Behaviour
{
    private QRWElement? _target;
    private QRWElement? _veil;

    public void Watch(QRWElement target, QRWElement veil)
    {
        (_target, _veil) = (target, veil);
        Apply();
    }

    protected override void LateUpdate() => Apply();

    /// <summary>Whether the target can be seen: alive, placed, and shown along its whole parent chain.</summary>
    public static bool IsOnShow(QRWElement? target) =>
        target is { IsDestroyed: false, UIGameObject: { } placed } && placed && placed.activeInHierarchy;

    private void Apply()
    {
        if (_veil is not { IsDestroyed: false } veil) return;
        bool shown = IsOnShow(_target);
        if (veil.Visible != shown) veil.Visible = shown;
    }
}
