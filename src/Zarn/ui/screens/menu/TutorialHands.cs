using QuorWin;
using Vexel.Tweening;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// What the tutorial hands share: a pulse that starts after 1 s and an endless press, each pass carrying the
/// sprite from its last "Destination" back onto its place in 1.5 s and fading it out over the last 0.2 s.
/// </summary>
internal static class TutorialHands
{
    public const float PressSeconds = 1.5f;
    public const float AttractDelaySeconds = 1f;

    /// <summary>The shapes of the shaped hands' paths: the sprite's leans back, the shadow's has corners.</summary>
    public static readonly PathShape SpriteShape = PathShape.Tcb(bias: 1f);
    public static readonly PathShape ShadowShape = PathShape.Tcb(continuity: -1f);

    public static void Start(QRWElement element, bool front, PathShape? shape)
    {
        if (front) UIUtils.BringToFront(element);
        // Asked before the path so a hand without destinations still pulses.
        GameInterface.Instance.ScaleToAttract(element, AttractDelaySeconds);
        // Without destinations the service logs which element lacks them and builds no path.
        if (shape is { } given) GameInterface.Instance.FollowPathToward(element, PressSeconds, -1, 0f, 1f, true, given);
    }
}
