using Framework.Core;
using Online.Match;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Desktop;

/// <summary>
/// Checks of the battle HUD over a plain background (1280 × 720): "HudCheck" shows the top band as at START,
/// blue 1200 points (full) against red 600 of 1000, the clock at 4:05 and the blue leader crown;
/// "HudOvertimeCheck" adds the "OVERTIME" information line and the big "HURRY UP". Game time runs 1/60 s per
/// drawn frame, so the 60th frame shows the messages one game second in.
/// </summary>
public static class HudCheckScene
{
    public const string Name = "HudCheck";
    public const string OvertimeName = "HudOvertimeCheck";

    public static void Register()
    {
        Vexel.SceneManager.RegisterScene(Name, _ => Build(false));
        Vexel.SceneManager.RegisterScene(OvertimeName, _ => Build(true));
    }

    private static void Build(bool overtime)
    {
        NetworkManager.Instance.localPlayerSide = TEAM_SIDE.BLUE;
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        gameplay.teams.Add(AddTeam(TEAM_SIDE.BLUE, "Local player", 3));
        gameplay.teams.Add(AddTeam(TEAM_SIDE.RED, "Opponent", 2));
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        new GameObject("Steady time").AddComponent<SteadyGameTime>().Begin = hud => Start(hud, gameplay, overtime);
    }

    private static void Start(HUDManager hud, GameplayManager gameplay, bool overtime)
    {
        // After the teams' and objectives' first frame, which set the objectives for the level and fill them.
        SetPoints(gameplay.teams[0], 400f, 400f, 400f);
        SetPoints(gameplay.teams[1], 500f, 500f);
        gameplay.teams[1].objectiveItems[0].HP = 100f;
        hud.OnGameStateChanged(GAMESTATES.START);
        // A later refresh names the leader, as the first change of points does in a battle.
        hud.UpdateLifePoint(gameplay.teams[0]);
        gameplay.endDate = WorldClock.Current.GetUtcNow().UtcDateTime.AddSeconds(245.5);
        hud.RefreshTimerUI();
        if (!overtime) return;
        hud.UpdateInformation("<color=#FF8800>OVERTIME</color>", 10f);
        hud.UpdateBigInformation("HURRY UP", 2f);
    }

    private static Team AddTeam(TEAM_SIDE side, string userName, int objectives)
    {
        var body = new GameObject(side + " Team");
        body.SetActive(false);
        Team team = body.AddComponent<Team>();
        (team.side, team.userName) = (side, userName);
        for (int i = 0; i < objectives; i++)
        {
            var target = new GameObject("Objective " + side);
            target.SetActive(false);
            ObjectiveItem item = target.AddComponent<ObjectiveItem>();
            item.teamSide = side;
            target.SetActive(true);
            team.objectiveItems.Add(item);
        }
        body.SetActive(true);
        return team;
    }

    private static void SetPoints(Team team, params float[] hitPoints)
    {
        for (int i = 0; i < hitPoints.Length; i++)
            (team.objectiveItems[i].maxHP, team.objectiveItems[i].HP) = (hitPoints[i], hitPoints[i]);
        team.startingPoints = (int)hitPoints.Sum();
    }

    /// <summary>Makes the HUD on its first frame, then keeps game time at 1/60 s per frame.</summary>
    private sealed class SteadyGameTime : Behaviour
    {
        private const float GameStep = 1f / 60f;
        public Action<HUDManager>? Begin;
        private bool _begun;

        protected override void Update()
        {
            if (!_begun)
            {
                _begun = true;
                Begin?.Invoke(new GameObject("HUD").AddComponent<HUDManager>());
            }
            if (Time.unscaledDeltaTime > 0f) Time.timeScale = GameStep / Time.unscaledDeltaTime;
        }
    }
}
