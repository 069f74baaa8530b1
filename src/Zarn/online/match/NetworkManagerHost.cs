using System.Collections;
using Online.Relay;
using Vexel;
using Zarn.Battle;

namespace Online.Match;

/// <summary>
/// The match manager's object in the engine: it carries the manager's networked view and the receivers of the
/// calls sent on it, hosts the manager's step routines, services the relay once per frame and passes focus on.
/// </summary>
public sealed class NetworkManagerHost : Behaviour
{
    /// <summary>The manager this object serves.</summary>
    public NetworkManager manager = null!;

    public NetworkView View => GetComponent<NetworkView>()!;

    /// <summary>Starts a step routine on this object; it dies with it.</summary>
    public Coroutine Run(IEnumerator routine) => StartCoroutine(routine);

    public void Stop(Coroutine? routine)
    {
        if (routine != null) StopCoroutine(routine);
    }

    protected override void Update()
    {
        manager.relay?.Service(Time.unscaledDeltaTime);
        manager.CheckSpawnedWhileSettingUp();
    }

    protected override void OnApplicationFocus(bool hasFocus) => manager.OnApplicationFocus(hasFocus);

    protected override void OnApplicationPause(bool pauseStatus) => manager.OnApplicationPause(pauseStatus);

    protected override void OnDestroy() => manager.Detach();

    [RemoteCall]
    private void GameOverRPC(TEAM_SIDE winSide, RelayCallInfo info) => manager.ReceiveGameOver(winSide, info);

    [RemoteCall]
    private void SpawnTeams(RelayCallInfo info) => manager.ReceiveSpawnTeams(info);
}
