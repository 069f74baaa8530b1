using Framework.UI;
using QuorWin;
using Vexel;

namespace Zarn.UI;

/// <summary>
/// Keeps the tutorial veil to the screen of its target. The veil's window sits on a layer above everything, so
/// when the target's screen goes (a battle replacing the menu, the target destroyed or hidden) or a screen opened
/// later covers it (the options, the debug menu) without the focus being ended, the veil and its ring are hidden
/// rather than drawn over a screen the tutorial is not about; they come back if the target does.
/// </summary>
internal sealed class TutorialVeilGuard : Behaviour
{
    // The screens stacked when the focus began (the tutorial's own window among them) never count as covering it.
    private readonly HashSet<QRWContainer> _openBefore = new();
    private QRWElement? _target;
    private QRWElement? _veil;

    public void Watch(QRWElement target, QRWElement veil)
    {
        (_target, _veil) = (target, veil);
        _openBefore.Clear();
        for (int i = 0; i < UIManager.StackedCount; i++) _openBefore.Add(UIManager.StackedAt(i).Window);
        Apply();
    }

    protected override void LateUpdate() => Apply();

    /// <summary>Whether the target can be seen: alive, placed, and shown along its whole parent chain.</summary>
    public static bool IsOnShow(QRWElement? target) =>
        target is { IsDestroyed: false, UIGameObject: { } placed } && placed && placed.activeInHierarchy;

    private void Apply()
    {
        if (_veil is not { IsDestroyed: false } veil) return;
        bool shown = IsOnShow(_target) && !IsCovered(_target!);
        if (veil.Visible != shown) veil.Visible = shown;
    }

    /// <summary>True while a shown screen stacked after the focus began sits on the target's layer or above.</summary>
    private bool IsCovered(QRWElement target)
    {
        int layer = UIManager.GetScreenLayer(target.RootWindow);
        for (int i = 0; i < UIManager.StackedCount; i++)
        {
            (QRWContainer window, int at) = UIManager.StackedAt(i);
            if (at >= layer && window.Visible && !window.IsDestroyed && !_openBefore.Contains(window)) return true;
        }
        return false;
    }
}
