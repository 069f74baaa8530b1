using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel.Tweening;
using Zarn.Battle.Presentation;
using Zarn.UI;

namespace Zarn.Screens;

// The deck card in edit mode: the wobble and pink pulse, the drop-target look and the arrival of a new unit.
public static partial class UI_Main_UnitInDeck_Container1
{
    public const float HighlightScale = 1.2f;
    public const float GlareAfterSwapSeconds = 0.4f;

    /// <summary>The drop-target look, switched once per change: a second call of the same state does nothing.
    /// </summary>
    public static void Highlight(QRWElement? element, bool isActive)
    {
        if (element?.UIGameObject is not { } go) return;
        bool highlighted = element.Get(SelectedKey) is true;
        QRWElement? preview = element.FindChild(DeckPage.UnitPreview, true);
        QRWElement? additive = element.FindChild("IconAdditive", true);
        if (isActive && !highlighted)
        {
            UIUtils.SetColor(preview, "FFFFFF");
            if (additive != null)
            {
                UIUtils.SetOpacity(additive, 1f);
                UIUtils.SetColor(additive, "FFFFFF");
            }
            element.Set(SelectedKey, true);
            UIAnimation.TweenScale(element, 1f, HighlightScale, SelectSeconds).SetEase(Ease.Linear);
            preview?.CallFunction(nameof(UI_Main_UnitPreview_UnitBorder.ScheduleFlash), [1f, 2f, 0f]);
        }
        else if (!isActive && highlighted)
        {
            UIUtils.SetColor(preview, _state.Value.initColor);
            element.Set(SelectedKey, false);
            UIAnimation.TweenScale(element, go.transform.localScale.x, 1f, SelectSeconds);
            GameInterface.Instance.StopPulseToColor(additive);
        }
    }

    /// <summary>The wobble and the endless pink pulse of a card waiting for a unit.</summary>
    public static void StartEditAnim(QRWElement? element)
    {
        if (element == null) return;
        HUDManager.Instance?.PlayAnimation(element, HUDManager.ReadyToAnimateClip);
        QRWElement? active = element.FindChild("EditActive", true);
        if (active != null) active.Visible = true;
        if (element.FindChild("OuterGlow", true) is { } glow) glow.Visible = false;
        GameInterface.Instance.PulseToColor(active, 0.2f, 255, 125, 190, 0f);
    }

    /// <summary>The wobble stops on its first frame and the pink layer goes.</summary>
    public static void StopAnim(QRWElement? element)
    {
        if (element == null) return;
        HUDManager.Instance?.StopAnimation(element, HUDManager.ReadyToAnimateClip);
        if (element.FindChild("EditActive", true) is { } active) active.Visible = false;
    }

    /// <summary>
    /// The card took a unit from the grid: the grid card takes the unit that left, the card flashes and
    /// glares, and the deck row's order becomes the active deck.
    /// </summary>
    public static void ReplaceWithCard(QRWElement? element, QRWElement? cardToSwap)
    {
        if (element == null) return;
        object? outgoing = element.Get(OldDataKey);
        cardToSwap?.BindData(outgoing);
        Log.Trace("cardToSwap id" + cardToSwap?.Id + "new unit" + (outgoing as Zarn.Game.UnitModel)?.refID);
        QRWElement? preview = element.FindChild(DeckPage.UnitPreview, true);
        preview?.CallFunction(nameof(UI_Main_UnitPreview_UnitBorder.ScheduleFlash), [0.25f, 0.5f, 0f]);
        if (preview != null)
        {
            Scheduler(element).Invoke(GlareAfterSwapSeconds,
                ScriptUtils.CreateAction(preview, UI_Main_UnitPreview_UnitBorder.ShowRarityGlareCall, []));
        }
        DeckPage.Page(element)?.CallFunction(nameof(UI_Main_SelectDeck_Container1.AssignDeck), []);
    }
}
