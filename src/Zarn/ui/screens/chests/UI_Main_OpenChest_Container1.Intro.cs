/*
 * Runs as a chain of delayed calls: AnimateIntro plays one step and Next schedules the following
 * one by name, until step 3 hands over to RevealNextLoot. The steps find the chest, highlight and
 * counter in the shared State. A missing picture only skips its own animation, since the next call
 * is scheduled outside the null checks.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;

namespace Zarn.Screens;

// The intro, in four steps from the binding: the chest drops in (0 s), shrinks while it shakes and the lid
// trembles (1 s), bursts open in a flash (2.5 s), then the cards-left counter slides in (3 s) and the first loot
// follows 0.3 s later.
public static partial class UI_Main_OpenChest_Container1
{
    public const float DropSeconds = 1f;
    public const float ShakeSeconds = 1.5f;
    public const float BurstSeconds = 0.5f;
    public const float FirstRevealSeconds = 0.3f;
    private const string LedWall = "LedWall";

    public static void AnimateIntro(QRWElement? element, int step)
    {
        if (element == null) return;
        OpeningState state = State;
        QRWElement? holder = state.ChestHolder;
        switch (step)
        {
            case 0:
                if (holder != null)
                {
                    // Both tweens end at the position the holder has now, so the layout decides
                    // where the chest lands. Only Y bounces.
                    UIAnimation.TweenX(holder, holder.X - 100f, holder.X, DropSeconds).SetEase(Ease.OutQuad);
                    UIAnimation.TweenY(holder, holder.Y + 400f, holder.Y, DropSeconds).SetEase(Ease.OutBounce);
                }
                Next(element, 1, DropSeconds);
                break;
            case 1:
                if (holder != null)
                {
                    // The end scale, 1.65, is where step 2 starts; change both together or the
                    // chest jumps. The same holds for the wall's 0.95.
                    Scale(holder, 2f, 1.65f, ShakeSeconds).SetEase(Ease.Linear);
                    UIAnimation.TweenShake(holder, Vector3.zero, ShakeSeconds, false);
                    holder.CallFunction("AnimateOpening", [0]);
                }
                if (LedWallElement() is { } wall) Scale(wall, 1f, 0.95f, ShakeSeconds).SetEase(Ease.Linear);
                Next(element, 2, ShakeSeconds);
                break;
            // The next step comes after 0.5 s, but the scalings last 1.5 s, so they run until 4 s,
            // past the counter's entry at 3 s and the first reveal at 3.3 s.
            case 2:
                Show(state.Highlight, true);
                if (LedWallElement() is { } led) Scale(led, 0.95f, 1f, ShakeSeconds);
                Pager()?.CallFunction("Blink", [Color.white, 1f]);
                if (holder != null)
                {
                    Scale(holder, 1.65f, 2.2f, ShakeSeconds);
                    // Relative to the current Y, which is the landing place because the drop ended
                    // 1.5 s earlier.
                    UIAnimation.TweenY(holder, holder.Y, holder.Y + 50f, 1f).SetEase(Ease.OutBounce);
                    holder.CallFunction("SetChestOpen", [true]);
                }
                if (element.FindChild("DarkHole", true) is { } hole) hole.Opacity = 0f;
                Next(element, 3, BurstSeconds);
                break;
            case 3:
                Show(state.CardLeftContainer, true);
                // Read before the first reveal is requested; without a sequence the counter shows
                // 0.
                SetCount(state.CardLeft, Sequence(element)?.Remaining ?? 0);
                if (state.CardLeftContainer is { } counter)
                {
                    UIAnimation.TweenY(counter, counter.Y - 100f, counter.Y, 1f);
                }
                ScriptUtils.CallDelayed(FirstRevealSeconds, element, nameof(RevealNextLoot), []);
                break;
        }
    }

    private static void Next(QRWElement element, int step, float delay) =>
        ScriptUtils.CallDelayed(delay, element, nameof(AnimateIntro), [step]);

    /// <summary>
    /// Sets the start scale at once, then tweens X and Y alike with Z held at 1. The element must
    /// already have its game object, which is also set as the tween's target.
    /// </summary>
    private static Tweener<Vector3> Scale(QRWElement element, float from, float to, float seconds)
    {
        Transform t = element.UIGameObject!.transform;
        t.localScale = new Vector3(from, from, 1f);
        return t.TweenScale(new Vector3(to, to, 1f), seconds).SetTarget(element.UIGameObject);
    }

    /// <summary>
    /// Null while the background window or its wall is absent; callers then skip the wall.
    /// </summary>
    private static QRWElement? LedWallElement() =>
        UIManager.Get(UI_Main_MainMenu_Container1.BackgroundWindow)?.FindChild(LedWall, true);
}
