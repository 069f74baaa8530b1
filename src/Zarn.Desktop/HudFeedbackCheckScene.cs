using Online.Match;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Desktop;

/// <summary>
/// The first-person HUD's feedback over a plain background (1280 × 720), one game second in at the 60th frame:
/// the controlled unit down to 35 of 100 hit points, the reticle's spread circle, a body-shot marker, two
/// floating damage numbers, a hit-direction marker for a shot from the left, the kill bar of a kill worth 140
/// points and the kill feed line. Game time runs 1/60 s per drawn frame.
/// </summary>
public static class HudFeedbackCheckScene
{
    public const string Name = "HudFeedbackCheck";

    public static void Register() => Vexel.SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        NetworkManager.Instance.localPlayerSide = TEAM_SIDE.BLUE;
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        gameplay.pointPerPlayerDeath = 100;
        gameplay.teams.Add(AddTeam(TEAM_SIDE.BLUE, 5));
        gameplay.teams.Add(AddTeam(TEAM_SIDE.RED, 3));
        Unit local = AddUnit("Ranger", TEAM_SIDE.BLUE, Vector3.zero);
        Unit opponent = AddUnit("Sniper", TEAM_SIDE.RED, new Vector3(-6f, 0f, 0f));
        gameplay.controlledPlayer = local;
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        var script = new GameObject("Script").AddComponent<FrameScript>();
        script.Steps =
        [
            (1, hud =>
            {
                hud.OnGameStateChanged(GAMESTATES.START);
                hud.SetHP(100, 100, 100);
            }),
            (30, hud =>
            {
                local.HP = 35f;
                hud.SetHP(100, 35, 100);
            }),
            (40, hud =>
            {
                local.numberOfStreakKill = 2;
                hud.ConfirmKill(opponent);
                hud.UpdateDeathReport(local, opponent);
            }),
            (45, hud => hud.ConfirmShot(-42)),
            (50, hud =>
            {
                hud.ConfirmShot(-17);
                hud.DisplayHitIndicator(local, opponent, 30f);
                hud.Hit(false);
            }),
        ];
    }

    private static Team AddTeam(TEAM_SIDE side, int level)
    {
        var body = new GameObject(side + " Team");
        body.SetActive(false);
        Team team = body.AddComponent<Team>();
        (team.side, team.userName, team.userLevel) = (side, side + " player", level);
        body.SetActive(true);
        return team;
    }

    // Kept inactive: the HUD reads their places, hit points and names (their parents'), nothing of them runs.
    private static Unit AddUnit(string name, TEAM_SIDE side, Vector3 position)
    {
        var body = new GameObject("Body");
        body.transform.SetParent(new GameObject(name).transform, false);
        body.SetActive(false);
        body.transform.position = position;
        Unit unit = body.AddComponent<Unit>();
        (unit.teamSide, unit.maxHP) = (side, 100f);
        return unit;
    }

    /// <summary>Makes the HUD on its first frame, runs each step on its frame, sizes the reticle every frame and
    /// keeps game time at 1/60 s per frame.</summary>
    private sealed class FrameScript : Behaviour
    {
        private const float GameStep = 1f / 60f;
        public (int Frame, Action<HUDManager> Run)[] Steps = [];
        private HUDManager? _hud;
        private int _frame;

        protected override void Update()
        {
            _hud ??= new GameObject("HUD").AddComponent<HUDManager>();
            _frame++;
            foreach ((int frame, Action<HUDManager> run) in Steps)
            {
                if (frame == _frame) run(_hud);
            }
            _hud.ScaleReticle(3f);
            if (Time.unscaledDeltaTime > 0f) Time.timeScale = GameStep / Time.unscaledDeltaTime;
        }
    }
}
