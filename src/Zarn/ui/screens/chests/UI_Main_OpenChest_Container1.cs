using System.Globalization;
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The chest opening screen: the chest drops in, shakes and bursts open, then every loot rises as a loot card, one
/// at a time, each tap collecting the card on show and revealing the next; a joker may swap a unit card; once the
/// chest is empty a debriefing lists every loot, with a share button for more than three. It drives the opening
/// sequence the host made and keeps on the window: the sequence reveals and credits, this screen only shows and
/// orders. One opening screen exists at a time; its state is reset at every binding.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_OpenChest_Container1
{
    /// <summary>Where the host keeps the window's opening sequence.</summary>
    public const string SequenceKey = "openingSequence";
    public const string Window = "OpenChest";
    public const string OpenCue = "UI_ChestOpen";
    public const string ReplayOverlay = "OpenChestReplayOverlay";
    public const string LootCardWindow = "ChestItemCommon";
    public const string ClosingTag = "Closing";

    private static readonly WorldLocal<OpeningState> _state = new(static () => new OpeningState());

    private static OpeningState State => _state.Value;

    /// <summary>The bound chest.</summary>
    public static ChestModel? chest => State.Chest;

    /// <summary>The loot card on show, none once collected.</summary>
    public static QRWElement? card => State.Card;

    /// <summary>The card on show has finished revealing: a tap may collect it.</summary>
    public static bool isReadyToOpen => State.IsReadyToOpen;

    public static bool debriefingDisplayed => State.DebriefingDisplayed;

    /// <summary>The loots collected so far, in collection order.</summary>
    public static IReadOnlyList<LootData> lootsEarned => State.LootsEarned;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        State.Sound?.Stop();
        State.Sound = ScreenShell.Play(OpenCue);
    }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null) return;
        OpeningState state = State;
        state.Reset();
        Pager()?.CallFunction("CustomizeBG", ["FFFFFF", 0f, "FFFFFF", 0.8f, "SponsorWall"]);
        PinTopLight(element);
        state.Chest = data as ChestModel;
        state.ChestHolder = element.FindChild(ChestPicture.Holder, true);
        state.Highlight = element.FindChild("Highlight", true);
        state.CardLeftContainer = element.FindChild("CardLeftContainer", true);
        state.CardLeft = element.FindChild("CardLeft", true);
        state.LootHolder = element.FindChild("LootContainer", true);
        if (ChestPicture.Show(element, state.Chest) is { } picture)
        {
            GameInterface.Instance.FlyHoverAnimation(picture, 2f);
        }
        AnimateIntro(element, 0);
        state.IsReadyToOpen = false;
        if (state.Chest?.isReplay == true) UIUtils.CreateElement(element, ReplayOverlay);
    }

    /// <summary>A new observable list of the earned loots, in collection order.</summary>
    public static ObservableList<LootData> GetLoot(QRWElement? element)
    {
        Log.Trace("GetLoot");
        var loots = new ObservableList<LootData>();
        foreach (LootData loot in State.LootsEarned) loots.Add(loot);
        return loots;
    }

    public static void Close(QRWElement? element) => UIManager.CloseScreen(element?.RootWindow);

    /// <summary>The window goes: the menu's look comes back and the next cut-off opening is taken up (by the
    /// sequence's close, which the host also runs whatever the scripts do).</summary>
    public static void OnDestroy(QRWElement? element, QRWContainer? window = null)
    {
        StopSound();
        QRWElement? pager = Pager();
        pager?.CallFunction("HideAll", [false]);
        pager?.CallFunction("RevertToPreviousBG", []);
        Sequence(element)?.Close();
    }

    internal static ChestOpeningSequence? Sequence(QRWElement? element) =>
        element?.RootWindow?.Get(SequenceKey) as ChestOpeningSequence;

    internal static QRWElement? Pager() => UI_Main_MainMenu_Container1.Pager();

    private static void StopSound()
    {
        State.Sound?.Stop();
        State.Sound = null;
    }

    // The top light hangs from the top of its parent whatever the screen's height.
    private static void PinTopLight(QRWElement element)
    {
        if (element.FindChild("TopLight", true) is not { Parent: { } parent } light) return;
        UIUtils.SetY(light, (parent.Height * 0.5f) - light.TopMargin - (light.Height * 0.5f));
    }

    private static void Show(QRWElement? element, bool shown)
    {
        if (element != null) element.Visible = shown;
    }

    private static void SetCount(QRWElement? label, int count) =>
        UIUtils.SetTextSimple(label, count.ToString(CultureInfo.InvariantCulture));

    private sealed class OpeningState
    {
        public ChestModel? Chest;
        public QRWElement? ChestHolder;
        public QRWElement? Highlight;
        public QRWElement? CardLeftContainer;
        public QRWElement? CardLeft;
        public QRWElement? LootHolder;
        public QRWElement? Card;
        public IShellSound? Sound;
        public bool DebriefingDisplayed;
        public bool IsReadyToOpen;
        public List<LootData> LootsEarned = [];

        public void Reset()
        {
            Card = null;
            DebriefingDisplayed = false;
            IsReadyToOpen = false;
            LootsEarned = [];
        }
    }
}
