using System.Globalization;
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The chest info pop-up: a chest's name, picture, coins, cards, guaranteed loots and jokers, and one offer: start
/// its unlock timer, finish the timer for a price, or open it at once for a price ("No Wait!"). Bound to a slot
/// chest, or to a shop pack, for which it makes a chest of its own that no slot holds. One pop-up at a time.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_ChestInfos_Container1
{
    public const string Window = "ChestInfos";
    public const int Layer = 502;
    public const string OpenCue = "UI_GenMenuChest";
    public const string NoWaitText = "No Wait!";
    public const string ShakeFunction = nameof(ShakeChest);
    public const float HoverDistance = 5f;
    public const float FirstShakeSeconds = 1.5f;
    public const float ShakeSeconds = 0.5f;
    public const float ShakeEverySeconds = 2f;

    private const string ElementKey = "chestElement";
    private const string HolderPlaceKey = "holderPlace";
    private static readonly WorldLocal<PopUpState> _state = new(static () => new PopUpState());

    /// <summary>The shop pack shown, when the pop-up was opened from the shop; none otherwise.</summary>
    public static CurrencyPackData? pack
    {
        get => _state.Value.Pack;
        set => _state.Value.Pack = value;
    }

    /// <summary>Whether the chest can only be opened at once for a price; a later binding never clears it.</summary>
    public static bool isChestToBuy
    {
        get => _state.Value.IsChestToBuy;
        set => _state.Value.IsChestToBuy = value;
    }

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        SetMenuHolderVisible(false);
        ScreenShell.Play(OpenCue);
        (pack, isChestToBuy) = (null, false);
        if (element.FindChild("Window", true) is { } frame)
        {
            UIAnimation.TweenScale(frame, 0.9f, 1f, 0.6f).SetEase(Ease.OutSine);
            UIAnimation.TweenY(frame, -300f, 6f, 0.5f);
        }
        if (element.FindChild("Shadow", true) is { } shadow)
        {
            UIAnimation.TweenY(shadow, shadow.Y - 300f, shadow.Y, 0.5f);
        }
        if (window != null) UI_Main_MainMenu_Container1.Pager()?.CallFunction("RegisterPopUp", [window]);
    }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || Chest(data) is not { } chest) return;
        element.FindChild("OddButton", true)?.BindData(chest);
        if (ChestManager.Instance?.GetChestCurrentlyOpening() is { } opening && opening != chest) isChestToBuy = true;
        if (element.Get(ElementKey) is not ChestSlotElement registered)
        {
            element.Set(ElementKey, registered = new ChestSlotElement(element));
        }
        chest.RegisterChestUI(registered);
        UIUtils.SetText(element.FindChild("Title", true), chest.data.name);
        UIUtils.SetText(element.FindChild("TitleShadow", true), chest.data.name);
        ShowPicture(element, chest);
        element.FindChild("UnlockButton", true)?.BindData(chest);
        element.FindChild("OpenNowButton", true)?.BindData(chest);
        ChestDataManager? records = ChestDataManager.Instance;
        UIUtils.SetText(element.FindChild("GoldValue", true),
            (object?)records?.GetGoldForChest(chest.data, chest.arena));
        UIUtils.SetText(element.FindChild("CardValue", true),
            (object?)records?.GetTotalCardForChest(chest.data, chest.arena));
        UIUtils.SetText(element.FindChild("ArenaLevel", true),
            (object)ScreenTexts.Format(ScreenTexts.Arena, chest.arena));
        List<GuaranteedLootData> loots = chest.data.guaranteedLoots ?? [];
        if (loots.Count > 2) DrawGaranteedLootOn(element, loots, chest.arena);
        else if (element.FindChild("GaranteedLoots", true) is { } row) row.Visible = false;
        if (chest.timerOpening is { } timer) DrawTimerOffer(element, chest, timer);
        else DrawOpenOffer(element, chest);
        DrawJokers(element, chest.data.jokers);
        HandToTutorial(window);
    }

    // A shop pack shows a new chest of its first reward, at the player's arena and at the pack's price.
    private static ChestModel? Chest(object? data)
    {
        if (data is ChestModel chest) return chest;
        if (data is not CurrencyPackData shop) return null;
        pack = shop;
        string? id = shop.itemList?.rewards is [{ } first, ..] ? first.RefID : null;
        if (id == null || ChestDataManager.Instance?.Get(id) is not { } record)
        {
            Log.Warning("ChestInfos: the pack {0} names no chest record; nothing is shown", shop.name ?? "");
            return null;
        }
        isChestToBuy = true;
        return new ChestModel(record, User.Instance?.arenaLevel ?? 0) { packPrice = shop.cost };
    }

    private static void ShowPicture(QRWElement element, ChestModel chest)
    {
        if (element.FindChild(ChestPicture.Holder, true) is not { } holder) return;
        // A re-bind reuses the picture already there and slides in again from the layout's place, not from
        // wherever the last slide left the holder.
        if (holder.Get(HolderPlaceKey) is not Vector2 place)
        {
            holder.Set(HolderPlaceKey, place = new Vector2(holder.X, holder.Y));
        }
        if (chest.data.UIReference is { Length: > 0 } picture) UIUtils.CreateElement(holder, picture);
        GameInterface.Instance.FlyHoverAnimation(holder, HoverDistance);
        UIAnimation.TweenX(holder, place.x - 100f, place.x, 1f).SetEase(Ease.OutQuad);
        UIAnimation.TweenY(holder, place.y + 400f, place.y, 1f).SetEase(Ease.OutBounce);
    }

    /// <summary>The loots from the third on, each in its own equal column across "GaranteedLoots".</summary>
    public static void DrawGaranteedLootOn(QRWElement? element, List<GuaranteedLootData>? loots, int arena)
    {
        if (element?.FindChild("GaranteedLoots", true) is not { } row || loots == null) return;
        int n = loots.Count;
        for (int i = 2; i < n; i++)
        {
            string id = UI_Resources_GaranteedCards_ThirdLoots1.Window + i.ToString(CultureInfo.InvariantCulture);
            // Re-binds find the column made the first time: each loot keeps one.
            QRWElement? column = row.FindChild(id, false)
                ?? UIUtils.CreateElement(row, UI_Resources_GaranteedCards_ThirdLoots1.Window, i, i);
            if (column == null) continue;
            UIUtils.SetX(column, ((i - 1.5f) * row.Width / (n - 2)) - (row.Width / 2f));
            column.CallFunction(nameof(UI_Resources_GaranteedCards_ThirdLoots1.SetValue), [loots[i], arena]);
        }
    }

    /// <summary>Half a second of shaking, then again 2 s later; the chain ends with the pop-up.</summary>
    public static void ShakeChest(QRWElement? element)
    {
        if (element == null || element.IsDestroyed) return;
        if (element.FindChild(ChestPicture.Holder, true) is { UIGameObject: not null } holder)
        {
            UIAnimation.TweenShake(holder, Vector3.zero, ShakeSeconds, false);
        }
        ScriptUtils.CallDelayed(ShakeEverySeconds, () => element.CallFunction(ShakeFunction, []));
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDestroy(QRWElement? element, QRWContainer? window = null) => SetMenuHolderVisible(true);

    private static void SetMenuHolderVisible(bool visible)
    {
        if (UIManager.Get(UI_Main_MainMenu_Container1.MenuWindow)?.FindChild("Holder", true) is { } holder)
        {
            holder.Visible = visible;
        }
    }

    private sealed class PopUpState
    {
        public CurrencyPackData? Pack { get; set; }

        public bool IsChestToBuy { get; set; }
    }
}
