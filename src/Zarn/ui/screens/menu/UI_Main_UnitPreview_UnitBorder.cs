using System.Globalization;
using Framework.Core;
using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The unit card "UnitPreview" every screen reuses: portrait, name and preferred mode, a frame and glow in the
/// rarity's colours, the level ("MAX" at the rarity's top), and for a card the player holds, the card-count bar
/// with a moving arrow when the unit can be upgraded. Bound to a <see cref="UnitModel"/> or a unit id; each bind
/// recomputes everything, flashes and glares are one-shot effects on top, timed on the card's own scheduler.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_UnitPreview_UnitBorder
{
    public const string Window = "UnitPreview";
    public const string ShowRarityGlareCall = nameof(ShowRarityGlare);
    public const string UnitName = "UnitName";
    public const string XPBar = "XPBar";
    public const string RepeatFlashKey = "repeatFlash";
    public const string InvokerKey = "Invoker";
    public const string UnitKey = "Unit";
    public const string UnitModelKey = "UnitModel";

    /// <summary>Set on the preview by a holder that writes the unit's name label itself.</summary>
    public const string NameShownByHolderKey = "nameShownByHolder";
    public const string FlashLayer = "UI/whiteSquare.png";

    private const string InvokerId = "UnitBorder";

    public static void OnInit(QRWElement sender, QRWContainer? window = null)
    {
        sender.Set(RepeatFlashKey, 0);
        sender.Set(InvokerKey, new Invoker(InvokerId));
    }

    public static void OnDataBind(QRWElement sender, QRWContainer? window, object? data)
    {
        string? id = data switch
        {
            UnitModel model => model.refID,
            string unitId => unitId,
            _ => null,
        };
        // Shared decks and battle records carry ids this game may not hold: the card keeps its layout look
        // rather than half a card.
        if (id == null || UnitDataManager.Instance?.Get(id) is not { } unit)
        {
            Log.Warning("UnitPreview: no unit for {0}; the card keeps its layout look", data ?? "no data");
            return;
        }
        QRWElement? bar = UIUtils.FindChild(sender, XPBar);
        if (data is UnitModel bound) BindModel(sender, bar, bound);
        else BindId(sender, bar, id);
        ContentPicture.Show(UIUtils.FindChild(sender, "Icon"), unit.portraitURI);
        UIUtils.SetImage(UIUtils.FindChild(sender, "IconAdditive"), FlashLayer);
        UIUtils.SetText(UIUtils.FindChild(sender, "AIType"),
            (object)(Enum.GetName(unit.preferedAIMode) ?? unit.preferedAIMode.ToString()));
        // A card holding the preview may name the unit its own way (a locked card names its arena): writing the
        // name first would have the label change twice on every rebuild.
        if (sender.Get(NameShownByHolderKey) is not true)
        {
            UIUtils.SetText(UIUtils.FindChild(sender, UnitName), (object)(unit.name ?? string.Empty));
        }
        bar?.Update();
    }

    private static void BindId(QRWElement sender, QRWElement? bar, string id)
    {
        if (bar != null) bar.Visible = false;
        // A card bound again to an id is no longer the player's card.
        sender.Remove(UnitModelKey);
        sender.Set(UnitKey, id);
        CustomizeCard(sender);
    }

    private static void BindModel(QRWElement sender, QRWElement? bar, UnitModel model)
    {
        sender.Set(UnitModelKey, model);
        if (bar != null) bar.Visible = true;
        int max = model.GetMaxLevel();
        UIUtils.SetText(UIUtils.FindChild(sender, "Level"),
            model.level < max ? (model.level + 1).ToString(CultureInfo.InvariantCulture) : "MAX");
        int needed = model.GetNextXp();
        float ratio = model.collected / (float)needed;
        if (bar != null)
        {
            bar.UIGameObject?.transform.Find(QRWProgressBar.ForegroundName)?.gameObject.SetActive(ratio > 0f);
            UIUtils.SetProgress(bar, ratio);
            GameInterface.Instance.StopPulseToColor(bar);
        }
        sender.Set(UnitKey, model.refID);
        CustomizeCard(sender);
        QRWElement? count = UIUtils.FindChild(sender, "xpLabel");
        SetCount(count, model.collected, needed);
        ShowBarState(sender, bar, count, model.IsReadyToUpgrade(), model.level >= max);
    }

    // "collected/needed", made as a new text only when the label shows other numbers: a rebuild binds every card.
    private static void SetCount(QRWElement? label, int collected, int needed)
    {
        // Two ints and a slash always fit.
        Span<char> shown = stackalloc char[24];
        shown.TryWrite(CultureInfo.InvariantCulture, $"{collected}/{needed}", out int length);
        if (label is QRWLabel { Text: { } text } && text.AsSpan().SequenceEqual(shown[..length])) return;
        UIUtils.SetText(label, (object)new string(shown[..length]));
    }

    private static void ShowBarState(QRWElement sender, QRWElement? bar, QRWElement? count, bool ready, bool atMax)
    {
        GameInterface ui = GameInterface.Instance;
        QRWElement? arrow = UIUtils.FindChild(sender, "LevelArrow");
        QRWElement? nudged = UIUtils.FindChild(sender, "ArrowContainer");
        if (ready)
        {
            Fill(bar, "86FF00");
            if (count != null) UIUtils.SetTextColor(count, "145417");
            if (arrow != null) arrow.Visible = true;
            ui.ArrowMovingUpAnimation(nudged);
            ui.HighlightQuick(bar);
        }
        else
        {
            Fill(bar, "00A0FF");
            if (count != null) UIUtils.SetTextColor(count, "CBFCFE");
            if (arrow != null) arrow.Visible = false;
            ui.StopArrowMovingUpAnimation(nudged);
            ui.RemoveHighlight(bar);
            sender.SetIfChanged(RepeatFlashKey, 0);
        }
        if (atMax) Fill(bar, "FF0000");
    }

    private static void Fill(QRWElement? bar, string color)
    {
        if (bar is not QRWProgressBar progress) return;
        progress.ProgressionColor = color;
        progress.UpdateUIWidgets();
    }
}
