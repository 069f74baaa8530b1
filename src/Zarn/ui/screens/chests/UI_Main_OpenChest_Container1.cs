using System.Globalization;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The chest opening window's content, in three phases. The intro shows the closed chest popping in; each step
/// then reveals the next loot alone in "LootHolder" over the pulsing "Rays" and counts the rest, with the joker
/// button while a joker may be used; once the loots are over the debriefing lists every loot revealed, with the
/// share button while the chest may be shared, and the next step closes the window. The opening sequence is the
/// host's, kept on the window; without one the functions do nothing.
/// </summary>
[QuorScriptClass]
public static class UI_Main_OpenChest_Container1
{
    /// <summary>Where the host keeps the window's opening sequence.</summary>
    public const string SequenceKey = "openingSequence";
    public const string LootTemplate = "LootContent";
    private const float PopSeconds = 0.35f;
    private const float RayPulseSeconds = 0.8f;
    private const float RayPulseScale = 1.08f;
    private const float DebriefStep = 240f;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (Sequence(element) is not { } sequence) return;
        UIUtils.SetText(element!.FindChild("ChestName", true), sequence.ChestName);
        if (sequence.IsIntro && element.FindChild("ChestIcon", true) is { UIGameObject: { } icon })
        {
            icon.transform.localScale = new Vector3(0.2f, 0.2f, 1f);
            icon.transform.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack).SetTarget(icon);
        }

        Redraw(element);
    }

    /// <summary>Reveals the next loot; after the last one the debriefing shows, and the step after it closes.
    /// </summary>
    public static void RevealNextLoot(QRWElement? element)
    {
        if (Sequence(element) is not { } sequence) return;
        if (sequence.IsOver)
        {
            Close(element);
            return;
        }

        if (sequence.RevealNextLoot() && element!.FindChild("LootHolder", true) is QRWContainer holder)
        {
            UIUtils.CreateElement(LootTemplate, holder, true, false)?.BindData(sequence.Current);
        }
        else if (sequence.IsOver)
        {
            Debrief(element!, sequence);
        }

        Redraw(element);
    }

    public static void UseJoker(QRWElement? element)
    {
        if (Sequence(element)?.UseJoker() == true) Redraw(element);
    }

    public static void Share(QRWElement? element)
    {
        if (Sequence(element)?.Share() == true) Redraw(element);
    }

    public static void Close(QRWElement? element) => UIManager.CloseScreen(element?.RootWindow);

    /// <summary>The window goes: the menu shows again and the next pending opening is taken up.</summary>
    public static void OnDestroy(QRWElement? element, QRWContainer? window = null) => Sequence(element)?.Close();

    private static ChestOpeningSequence? Sequence(QRWElement? element) =>
        element?.RootWindow?.Get(SequenceKey) as ChestOpeningSequence;

    // One card per revealed loot in a centred row, narrowed and scaled down when many do not fit.
    private static void Debrief(QRWElement element, ChestOpeningSequence sequence)
    {
        if (element.FindChild("DebriefLoots", true) is not QRWContainer row) return;
        UIUtils.ClearContainer(row);
        int count = sequence.Revealed.Count;
        float step = count == 0 ? DebriefStep : Math.Min(DebriefStep, row.Width / count);
        float scale = step / DebriefStep;
        for (int i = 0; i < count; i++)
        {
            if (UIUtils.CreateElement(row, LootTemplate, sequence.Revealed[i], i) is not { } card) continue;
            card.X = (i - ((count - 1) / 2f)) * step;
            card.Update();
            if (card.UIGameObject is { } shown) shown.transform.localScale = new Vector3(scale, scale, 1f);
        }
    }

    private static void Redraw(QRWElement? element)
    {
        if (Sequence(element) is not { } sequence) return;
        bool intro = sequence.IsIntro, over = sequence.IsOver, revealing = !intro && !over;
        Show(element!, "ChestIcon", intro);
        Show(element!, "TapToOpen", intro);
        Show(element!, "LootHolder", revealing);
        Show(element!, "RemainingCount", !over);
        Show(element!, "Debriefing", over);
        Show(element!, "NextButton", !over);
        Show(element!, "JokerButton", sequence.CanUseJoker);
        Show(element!, "ShareButton", sequence.CanShare);
        ShowRays(element!, revealing);
        if (element!.FindChild("RemainingCount", true) is QRWLabel left)
        {
            left.Text = sequence.Remaining.ToString(CultureInfo.InvariantCulture);
            left.Update();
        }
    }

    // The rays pulse for as long as they show; hiding them stops the pulse.
    private static void ShowRays(QRWElement element, bool shown)
    {
        if (element.FindChild("Rays", true) is not { UIGameObject: { } rays } ray) return;
        ray.Visible = shown;
        if (!shown)
        {
            Tweens.Kill(rays);
            return;
        }

        if (Tweens.IsTweening(rays)) return;
        rays.transform.localScale = Vector3.one;
        rays.transform.TweenScale(RayPulseScale, RayPulseSeconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(rays);
    }

    private static void Show(QRWElement element, string id, bool shown)
    {
        if (element.FindChild(id, true) is { } child) child.Visible = shown;
    }
}
