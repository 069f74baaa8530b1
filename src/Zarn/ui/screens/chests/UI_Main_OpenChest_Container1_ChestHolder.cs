using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The chest opening screen's chest: its lid trembles before it opens, lifts and tilts with the rays behind it
/// while loots come out, and drops back once the chest is empty; each card pops a glow out of it. A picture
/// without its lid or body does none of this.
/// </summary>
[QuorScriptClass]
public static class UI_Main_OpenChest_Container1_ChestHolder
{
    public const string OpeningRays = "RayChestOpening";
    public const string OpenRays = "RayChest";
    public const string Glow = "CardFromChestGlow";
    public const float LidSeconds = 0.3f;

    private static readonly WorldLocal<HolderState> _state = new(static () => new HolderState());

    /// <summary>The ray window behind the chest, none before the opening and after the last loot.</summary>
    public static QRWElement? ray => _state.Value.Ray;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void AnimateOpening(QRWElement? element, int step)
    {
        if (element == null) return;
        (QRWElement? top, _) = Parts(element);
        if (element.FindChild("RayContainer", true) is { } rays)
        {
            _state.Value.Ray = UIUtils.CreateElement(OpeningRays, rays, false, false);
        }
        if (top != null) UIAnimation.TweenShake(top, Vector3.zero, 0.2f, false).SetLoops(8, LoopType.Incremental);
    }

    public static void SetChestOpen(QRWElement? element, bool isOpen)
    {
        if (element == null) return;
        (QRWElement? top, QRWElement? bottom) = Parts(element);
        if (top == null || bottom == null) return;
        if (isOpen) OpenChest(element);
        if (UIManager.Get(UI_Main_MainMenu_Container1.BackgroundWindow) is { ChildrenCount: > 0 } background
            && background[0] is { } wall)
        {
            UIAnimation.TweenShake(wall, Vector3.zero, 0.3f, false);
        }
        if (!isOpen) CloseChest(element);
    }

    public static void OpenChest(QRWElement? element)
    {
        if (element == null) return;
        (QRWElement? top, QRWElement? bottom) = Parts(element);
        if (top == null || bottom == null) return;
        HolderState state = _state.Value;
        DestroyRay(state);
        if (element.FindChild("RayContainer", true) is { } rays)
        {
            state.Ray = UIUtils.CreateElement(OpenRays, rays, false, false);
        }
        UIAnimation.TweenY(top, 50f, LidSeconds);
        UIAnimation.Rotate(top, LidSeconds, 0f, 5f);
        GameInterface.Instance.SqueezeElement(bottom, 0f, 0.1f, 1, 1f);
        GameInterface.Instance.SqueezeElement(bottom, 0.6f, 0.1f, 1, 1f);
    }

    public static void CloseChest(QRWElement? element)
    {
        if (element == null) return;
        DestroyRay(_state.Value);
        (QRWElement? top, _) = Parts(element);
        if (top == null) return;
        UIAnimation.TweenY(top, 0f, LidSeconds);
        UIAnimation.Rotate(top, LidSeconds, 0f, 0f);
    }

    /// <summary>A glow pops out of the chest with each card; the reward type is not used.</summary>
    public static void PopACard(QRWElement? element, string cardType)
    {
        if (element == null) return;
        (QRWElement? top, QRWElement? bottom) = Parts(element);
        if (top != null && bottom != null) UIUtils.CreateElement(Glow, element, false, false);
    }

    private static (QRWElement? Top, QRWElement? Bottom) Parts(QRWElement element) =>
        (element.FindChild("Top", true), element.FindChild("Bottom", true));

    private static void DestroyRay(HolderState state)
    {
        if (state.Ray is { IsDestroyed: false } shown) shown.Destroy();
        state.Ray = null;
    }

    private sealed class HolderState
    {
        public QRWElement? Ray;
    }
}
