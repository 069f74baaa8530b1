using Online.Match;
using Online.Relay;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.battle.presentation.hud;

/// <summary>
/// A battle world with the HUD and its neighbours: the battle camera rig, an offline relay whose match view
/// writes "GameOverRPC SIDE" to the journal, and recording screens. The journal also holds the stage's calls
/// ("sound X") and the ability resets ("reset ability UNIT").
/// </summary>
internal sealed class HudWorld : IDisposable
{
    public HudWorld(TEAM_SIDE localSide = TEAM_SIDE.BLUE)
    {
        Battle = new BattleWorld(localSide);
        RelayClient relay = RelayClient.StartOffline("hud");
        relay.RegisterTemplate("Match", go => go.AddComponent<MatchProbe>().journal = Journal);
        NetworkManager.Instance.matchView = relay.Instantiate("Match", Vector3.zero, Quaternion.identity, 0, null)
            .GetComponent<NetworkView>();
        Camera = BattleCameraRig.Build();
        Hud = new GameObject("HUD").AddComponent<HUDManager>();
        Screens = new RecordingScreens(Journal);
        Hud.screens = Screens;
        Action<Unit>? reset = Hud.resetAbility;
        Hud.resetAbility = unit =>
        {
            Journal.Add("reset ability " + unit.name);
            reset?.Invoke(unit);
        };
        Step();
        Battle.Take();
    }

    public BattleWorld Battle { get; }
    public HUDManager Hud { get; }
    public CameraManager Camera { get; }
    public RecordingScreens Screens { get; }
    public GameplayManager Manager => Battle.Manager;
    public List<string> Journal => Battle.Journal;

    public void Step(int frames = 1, float seconds = 0.25f) => Battle.Step(frames, seconds);

    /// <summary>A registered team of the side whose objectives have these hit points (its points, their sum).
    /// </summary>
    public Team AddTeam(TEAM_SIDE side, params float[] objectiveHitPoints)
    {
        var body = new GameObject("Team_" + side);
        body.SetActive(false);
        Team team = body.AddComponent<Team>();
        team.side = side;
        team.userName = side + " player";
        body.SetActive(true);
        Manager.teams.Add(team);
        Step();
        // After the team's start, which sets the hit points of the objectives it holds for its level.
        foreach (float hp in objectiveHitPoints) team.objectiveItems.Add(Battle.AddObjective(side, hp));
        team.startingPoints = (int)objectiveHitPoints.Sum();
        Step();
        return team;
    }

    /// <summary>Sets the team's first objective's hit points so that its points become value.</summary>
    public static void SetPoints(Team team, float value) => team.objectiveItems[0].HP = value;

    public void Dispose() => Battle.Dispose();

    public sealed class MatchProbe : Behaviour
    {
        public List<string>? journal;

        [RemoteCall]
        private void GameOverRPC(TEAM_SIDE winner) => journal?.Add("GameOverRPC " + winner);
    }

    public sealed class RecordingScreens(List<string> journal) : IHudScreens
    {
        public HashSet<string> Open { get; } = new();

        public bool IsOpened(string screenName) => Open.Contains(screenName);

        public void Close(string screenName)
        {
            Open.Remove(screenName);
            journal.Add("close " + screenName);
        }

        public void OpenScreen(string screenName, int layer)
        {
            Open.Add(screenName);
            journal.Add($"open {screenName} {layer}");
        }

        public void OpenDeathCam(int layer, object? boundTo, string unitNameText)
        {
            Open.Add("DeathCam");
            journal.Add($"open DeathCam {layer} {(boundTo as Component)?.name ?? "-"} {unitNameText}");
        }
    }
}
