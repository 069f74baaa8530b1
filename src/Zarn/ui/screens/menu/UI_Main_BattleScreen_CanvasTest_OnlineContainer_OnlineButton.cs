using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using Online.Match;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Battle;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The battle button, the first step of a battle: it waits, looking every 3 frames, until the relay client is in
/// its lobby, then starts a ranked battle on a tap and puts the page into its waiting look.
/// </summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_OnlineContainer_OnlineButton
{
    public const int CheckFrames = 3;
    private const string PollKey = "lobbyPoll";
    public const string RankedBattle = "Normal";
    public const string ValidateSound = "UI_ButtonBattle";
    public const string NoConnectionMessage = "Please check your internet connection";
    public const string ReadyDescription = "Battle Against the world";
    public const string WaitingDescription = "Waiting for oppponents..";
    public const string Description = "OnlineDescription";
    public const string Status = "StatusLabel";
    public const string Connecting = "ConnectingContainer";
    public const string ConnectingBackground = "ConnectingBG";
    public const float AppearSeconds = 0.5f;
    public const float NoConnectionPulseSeconds = 0.5f;
    public const float NoConnectionSeconds = 3f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.CustomizeValidateSound(element, ValidateSound);

    /// <summary>Back to connecting: the description, the connecting look, and a poll of its own for the lobby.</summary>
    public static void Reset(QRWElement? element)
    {
        if (element == null) return;
        GameInterface.Instance.RemoveParticles(element);
        SetText(InMenu(Description), ReadyDescription);
        Show(InMenu(Status), false);
        element.Visible = true;
        Show(ConnectingOf(element), true);
        CheckForRelay(element);
    }

    /// <summary>Appears once the relay client is in its lobby; until then looks again 3 frames later.</summary>
    public static void CheckForRelay(QRWElement? element)
    {
        if (element == null) return;
        if (NetworkManager.Instance.isInLobby)
        {
            element.CallFunction(nameof(Appear), []);
            return;
        }
        if (element.Get(PollKey) is not LobbyPoll poll) element.Set(PollKey, poll = new LobbyPoll(element));
        poll.Pending++;
        ScriptUtils.CallDelayedFrames(CheckFrames, poll.Run);
    }

    /// <summary>The looks for the lobby still to come on this button; each reset starts one of its own.</summary>
    public static int PendingPolls(QRWElement? element) => element?.Get(PollKey) is LobbyPoll poll ? poll.Pending : 0;

    public static void Appear(QRWElement? element)
    {
        if (element == null) return;
        element.Visible = true;
        Show(InMenu(Status), false);
        element.Opacity = 0f;
        UIAnimation.TweenAlpha(element, 0f, 1f, AppearSeconds);
        Show(ConnectingOf(element), false);
    }

    /// <summary>
    /// From the lobby: the arena's background loads and the ranked battle starts, the page waiting for the match.
    /// Elsewhere nothing starts: the connecting look pulses red and says why.
    /// </summary>
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        NetworkManager network = NetworkManager.Instance;
        MatchRelay? relay = network.relay;
        Log.Trace("uistate " + (relay?.IsConnected == true ? "Connected" : "Disconnected") + "  "
            + (relay?.StateText ?? "no relay"));
        if (!network.isInLobby)
        {
            GameInterface.Instance.PulseToColor(InMenu(ConnectingBackground), NoConnectionPulseSeconds, 255, 0, 0,
                NoConnectionSeconds);
            GameInterface.Instance.DisplayQuickTextOnElement(ConnectingOf(element), NoConnectionMessage, 0f, 0f);
            return;
        }
        ChangeBackground(ArenaDataManager.Instance?.GetArenaData(User.Instance?.trophies ?? 0)?.bgPrefab);
        if (network.StartBattle(RankedBattle, null)) element.CallFunction(nameof(Validate), []);
    }

    // A record's scene name is taken only when it names a background scene; a battle starts without one.
    private static void ChangeBackground(string? scene)
    {
        if (GameplayManager.Instance is not { } gameplay) return;
        if (scene == null || !GameplayManager.IsBackgroundScene(scene))
        {
            Log.Warning("Arena background '{0}' refused: it is no background scene", scene ?? "");
            return;
        }
        gameplay.ChangeBackground(scene, true);
    }

    /// <summary>The battle started: the button gives way to the status and the page waits for the match.</summary>
    public static void Validate(QRWElement? element)
    {
        if (element == null) return;
        element.Visible = false;
        QRWElement? status = InMenu(Status);
        Show(status, true);
        SetText(InMenu(Description), WaitingDescription);
        UI_Main_MainMenu_Container1.Pager()?.FindChild(UI_Main_BattleScreen_CanvasTest.PageWindow, true)
            ?.CallFunction(nameof(UI_Main_BattleScreen_CanvasTest.SetWaitingMode), [element.Parent, true]);
        if (UIManager.Get(UI_Main_MainMenu_Container1.TabBarWindow) is { ChildrenCount: > 0 } topLayer)
        {
            topLayer[0]!.CallFunction(nameof(UI_Main_TopLayer_Container1.ToggleBarVisible), [false]);
        }
        else
        {
            Log.Trace("no top layer found");
        }
        status?.CallFunction(nameof(UI_Main_BattleScreen_CanvasTest_OnlineContainer_StatusLabel.StartRefresh), []);
    }

    private static QRWElement? InMenu(string id) => UIManager.Get(UI_Main_MainMenu_Container1.MenuWindow)?.FindChild(id, true);

    private static QRWElement? ConnectingOf(QRWElement button) => button.Parent?.FindChild(Connecting, false);

    private static void SetText(QRWElement? element, string text) => UIUtils.SetText(element, (object)text);

    private static void Show(QRWElement? element, bool shown)
    {
        if (element != null) element.Visible = shown;
    }

    // One per button, made on its first look: a menu left offline looks every 3 frames for as long as it stays open,
    // and each look allocates nothing. A look due after the button is gone does nothing.
    private sealed class LobbyPoll
    {
        private readonly QRWElement _element;

        public LobbyPoll(QRWElement element)
        {
            _element = element;
            Run = Look;
        }

        public Action Run { get; }

        public int Pending { get; set; }

        private void Look()
        {
            Pending--;
            if (!_element.IsDestroyed) CheckForRelay(_element);
        }
    }
}
