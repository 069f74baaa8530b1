using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The earlier chest opening screen, which nothing in the game opens: the chest is a scene object played by
/// triggers, each loot flies out as a loot card and lands in a reward zone, and a tap during a reveal makes the
/// rest run by itself. Each loot is taken through the opening sequence kept on the window, which credits it once;
/// its loot cards only show (replay mode). Opened by name without a sequence it shows the chest's loots and
/// credits nothing. The tag carries the phase: "Opening", "Ready", then "Closing".
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_OpenChest_OLD_Container1
{
    public const string Window = "OpenChest_OLD";
    public const string OpeningTag = "Opening";
    public const string ReadyTag = "Ready";
    public const string ClosingTag = "Closing";
    public const float FirstRevealSeconds = 3f;
    public const float FastFlightSeconds = 0.1f;
    public const float FlightSeconds = 0.8f;
    public const float CloseAfterSeconds = 1f;

    private static readonly WorldLocal<OldState> _state = new(static () => new OldState());

    private static OldState State => _state.Value;

    public static bool fastMode => State.FastMode;

    public static int numberOfGift => State.NumberOfGift;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        State.FastMode = false;
        State.Shown = null;
        State.Placed.Clear();
        if (element?.FindChild("ChestOrigin", true) is { } origin)
        {
            State.Placed.Add(Place(ChestSceneObjects.Chest, origin));
            State.Placed.Add(Place(ChestSceneObjects.SuperCard, origin));
        }
    }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ChestModel chest) return;
        State.Chest = chest;
        if (UI_Main_OpenChest_Container1.Sequence(element) == null)
        {
            // Without the host's opening nothing is taken from the chest: its loots are only shown.
            Log.Warning("OpenChest_OLD opened without an opening sequence: its loots are shown, not credited");
            State.Shown = new Queue<LootData>(chest.allLoots ?? []);
        }
        GameInterface.Instance.FadeIn(element.FindChild("ChestOrigin", true), 4f, 1f, 0f);
        StartSequence(element, string.Empty);
    }

    public static void StartSequence(QRWElement? element, string ignored)
    {
        if (element == null) return;
        RefreshData(element);
        ScriptUtils.CallDelayed(FirstRevealSeconds, element, nameof(RevealNextLoot), []);
        State.NumberOfGift = LootsLeft(element);
    }

    public static void RefreshData(QRWElement? element)
    {
        if (element == null) return;
        int left = LootsLeft(element);
        QRWElement? origin = element.FindChild("ChestOrigin", true);
        if (State.NumberOfGift != left)
        {
            GameInterface.Instance.DisplayNotifications(origin, left);
            GameInterface.Instance.MakeElementPunchPop(origin, 0f, 0.8f, 0f);
        }
        if (left != 1) return;
        Show(element.FindChild("NotificationHolder1", true), false);
        Show(element.FindChild("NotificationHolder", true), false);
    }

    public static bool IsFastMode(QRWElement? element) => State.FastMode;

    public static void SetFast(QRWElement? element, bool fast) => State.FastMode = fast;

    public static void GoToMainMenu(QRWElement? element) => UIManager.Get(UI_Main_MainMenu_Container1.MenuWindow);

    public static void CallSuperFX(QRWElement? element)
    {
        ScreenShell.Play("UnlockedCarInChest");
        GameInterface.Instance.SendTrigger(ChestSceneObjects.SuperCard, "Start");
    }

    public static void Close(QRWElement? element) => UIManager.CloseScreen(element?.RootWindow);

    // Left to reveal: in the chest for a real opening, in the shown copy without one.
    private static int LootsLeft(QRWElement element) =>
        State.Shown?.Count ?? UI_Main_OpenChest_Container1.Sequence(element)?.Remaining ?? 0;

    private static LootData? TakeNext(QRWElement element)
    {
        if (State.Shown is { } shown) return shown.Count > 0 ? shown.Dequeue() : null;
        ChestOpeningSequence? sequence = UI_Main_OpenChest_Container1.Sequence(element);
        LootCardCounts.TakeBefore(sequence?.Chest);
        return sequence?.RevealNext();
    }

    // Triggers find the objects by name, as the first active one: the menu behind, which holds an element of the
    // chest's name, is hidden while this screen shows.
    private static GameObject Place(string name, QRWElement origin)
    {
        GameObject placed = UIUtils.AddPrefabToContainer(ChestSceneObjects.Folder + name, origin, false, false, 0);
        placed.name = name;
        return placed;
    }

    private static void Show(QRWElement? element, bool shown)
    {
        if (element != null) element.Visible = shown;
    }

    private sealed class OldState
    {
        public bool FastMode;
        public int NumberOfGift;
        public ChestModel? Chest;
        public Queue<LootData>? Shown;
        public List<GameObject> Placed = [];
    }
}
