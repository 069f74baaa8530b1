using System.Collections;
using Online.Relay;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;

namespace Online.Match;

public sealed partial class NetworkManager
{
    public const int ReconnectTries = 5;
    public const float FirstNetworkCheckSeconds = 8f;
    public const float NetworkCheckSeconds = 3f;

    /// <summary>Starts the reconnection loop unless one runs.</summary>
    public void Reconnect(string from)
    {
        Log("Reconnect, started from " + from);
        // A connection dropped in the background is taken up again when the application comes back.
        if (waitAndReconnectRoutine != null || relay is not { IsNetworked: true, IsDroppedInBackground: false }) return;
        waitAndReconnectRoutine = Host.Run(IWaitAndReconnect());
    }

    /// <summary>
    /// Gaining focus reconnects a dropped client, or brings a connected one back to the lobby between battles;
    /// losing it does nothing. Deferred to the next frame when the framework's updater runs.
    /// </summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) return;
        if (Framework.Core.SystemUpdaterComponent.Instance is { } updater) updater.CallDelayedFrames(1, OnFocusGained);
        else OnFocusGained();
    }

    private void OnFocusGained()
    {
        if (relay is not { } r) return;
        Log("OnFocus, state: " + r.StateText);
        if (!r.IsConnected)
        {
            if (r.InRoom) r.LeaveRoom();
            r.Connect(onlineVersion);
            return;
        }
        if (!r.InLobby && !r.IsJoiningRoom && !r.InRoom && BattleState == GAMESTATES.LEVEL_IS_LOADED)
            r.JoinLobby(MatchProtocol.LobbyName, MatchProtocol.LobbyType);
    }

    private void SubscribeRelay(MatchRelay r)
    {
        RelayEvents events = r.Events;
        events.ConnectedToMaster += OnConnectedToMaster;
        events.JoinedLobby += () => Log("OnJoinedLobby");
        events.LeftLobby += () => Log("OnLeftLobby");
        events.RoomPropertiesChanged += _ => Log("OnRoomPropertiesUpdate");
        events.MasterSwitched += player => Log("OnMasterClientSwitched " + player.NickName);
        events.JoinRandomFailed += OnJoinRandomFailed;
        events.CreateRoomFailed += OnCreateRoomFailed;
        events.JoinRoomFailed += OnCreateRoomFailed;
        events.JoinedRoom += OnJoinedRoom;
        events.PlayerEntered += OnPlayerEnteredRoom;
        events.PlayerLeft += OnPlayerLeftRoom;
        events.LeftRoom += OnLeftRoom;
        events.RoomIndexingChanged += OnRoomIndexingChanged;
        r.Disconnected += OnDisconnected;
        r.Client.OwnerChanged += OnOwnerChanged;
    }

    private void OnCreateRoomFailed(string reason) => Log("room creation failed: " + reason, true);

    /// <summary>The application went to the background or came back: the relay's keep-alive counts from here.</summary>
    public void OnApplicationPause(bool paused) => relay?.SetInBackground(paused);

    /// <summary>
    /// The host object went (the world ends): the state subscription goes, and the relay's connection is closed,
    /// so a hosted port is free again and the other peer learns of the departure at once.
    /// </summary>
    internal void Detach()
    {
        GameplayManager.onGameStateChanged -= OnGameStateChanged;
        relay?.Close();
        _host = null;
    }

    private void OnConnectedToMaster()
    {
        Log("OnConnectedToMaster");
        var r = relay!;
        if (r.OfflineMode) r.JoinRandomRoom(new Dictionary<string, object?>(), 1, string.Empty);
        else r.JoinLobby(MatchProtocol.LobbyName, MatchProtocol.LobbyType);
    }

    private void OnJoinRandomFailed(string reason)
    {
        if (matchmakingIsCancelling) return;
        Log("OnJoinRandomFailed " + reason);
        relay!.CreateRoom(null, ToRelay(filters.roomOptions, visible: true));
    }

    private void OnDisconnected(string cause)
    {
        Log("OnDisconnected " + cause);
        Reconnect("OnDisconnected");
    }

    private void OnOwnerChanged(NetworkView view, int newOwner, int previousOwner)
    {
        var shootable = view.GetComponent<Zarn.Battle.Combat.Shootable>();
        string name = shootable ? shootable!.name : view.gameObject.name;
        Log("OnOwnershipTransfered " + name + " to " + Owner(newOwner) + " from " + Owner(previousOwner));
        OnObjectiveTaken(view, newOwner);
    }

    private string Owner(int actor)
    {
        var player = relay?.CurrentRoom?.Player(actor);
        if (player == null) return "nobody";
        var team = GameplayManager.Instance?.teams.Find(t => t && t.GetComponent<NetworkView>()?.ownerActor == actor);
        return (team ? team!.side.ToString() : "no side") + " " + player.NickName;
    }

    /// <summary>
    /// Between battles: a client left on the region directory, or disconnected on two checks running, reconnects.
    /// </summary>
    private IEnumerator ICheckNetwork()
    {
        yield return new WaitForSeconds(FirstNetworkCheckSeconds);
        var pause = new WaitForSeconds(NetworkCheckSeconds);
        bool wasDisconnected = false;
        while (true)
        {
            bool disconnected = false;
            if (BattleState == GAMESTATES.LEVEL_IS_LOADED && relay is { OfflineMode: false, IsNetworked: true } r)
            {
                if (r.IsOnDirectoryOnly) Reconnect("ICheckNetwork, ConnectedToNameServer");
                disconnected = r.SessionState == RelayConnectionState.Disconnected;
                if (disconnected && wasDisconnected) Reconnect("ICheckNetwork, Disconnected");
            }
            wasDisconnected = disconnected;
            yield return pause;
        }
    }

    private IEnumerator IWaitAndReconnect()
    {
        var half = new WaitForSecondsRealtime(0.5f);
        var settle = new WaitForSecondsRealtime(2f);
        for (int tries = ReconnectTries; ; tries--)
        {
            var r = relay!;
            // A relay given up (nothing at a taken port answers as one) has nothing left to reconnect to.
            if (r.InLobby || tries < 1 || r.OfflineMode || !r.IsNetworked)
            {
                if (!r.InLobby && !r.OfflineMode && r.IsNetworked)
                {
                    Log("Stopped IWaitAndReconnect after " + ReconnectTries + " retries, still not connected, "
                        + r.StateText, true);
                }
                waitAndReconnectRoutine = null;
                yield break;
            }
            Log("IWaitAndReconnect, try n° " + (ReconnectTries + 1 - tries) + " " + r.StateText);
            yield return half;
            bool idle = r.IsConnected && !r.InLobby && !r.InRoom && !r.IsJoiningRoom;
            if (idle && BattleState == GAMESTATES.LEVEL_IS_LOADED)
            {
                Log("IWaitAndReconnect, Disconnect");
                r.Disconnect();
            }
            yield return half;
            if (!r.IsConnected && BattleState == GAMESTATES.LEVEL_IS_LOADED && !r.OfflineMode) r.Connect(onlineVersion);
            yield return settle;
        }
    }
}
