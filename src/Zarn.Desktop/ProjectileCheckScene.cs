using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// A scripted run for the projectile check: in the small arena's open lane a blue "RPG" unit fires the shipped
/// rocket at a group of three red units, then a second one; the first explosion freezes time, so the picture
/// shows the blast at the group and the second rocket's trail on its way. The camera looks along the lane.
/// </summary>
public static class ProjectileCheckScene
{
    public const string Name = "ProjectileCheck";
    public const float Lane = 14f;
    public const float ShooterZ = -16f;
    public const float GroupZ = 4f;
    public const string Rocket = "RPGMissile";

    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        var gameplay = OfflineBattleStart.Begin();
        BattleClasses.AddLeastControllers(gameplay);
        new GameObject("HUD").AddComponent<HUDManager>();
        var effects = Zarn.App.BattleEffects.Build();
        effects.Shown += (name, _) =>
        {
            if (name == "Explosion") Time.timeScale = 0f;
        };
        ArenaBuilder.Build();
        ProjectileCatalog.Declare(Rocket);
        OfflineBattleStart.AddTeams(gameplay);
        new GameObject("Director").AddComponent<Director>();
        AddCamera();
    }

    private static void AddCamera()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        cameraObject.transform.position = new Vector3(Lane - 16f, 14f, -6f);
        cameraObject.transform.LookAt(new Vector3(Lane, 0f, -6f));
    }

    /// <summary>Places the units once the battle runs, then fires on fixed frames.</summary>
    private sealed class Director : Behaviour
    {
        private int _frame;
        private Unit? _shooter;

        protected override void Update()
        {
            var gameplay = GameplayManager.Instance!;
            if (gameplay.GameState == GAMESTATES.LEVEL_IS_LOADED) gameplay.GameState = GAMESTATES.BATTLE;
            _frame++;
            if (_frame == 2) Place(gameplay);
            // Units take a spawn point when they start; they are moved into the lane after that.
            if (_frame == 5) Arrange();
            if (_frame == 8 || _frame == 24) Fire();
        }

        private readonly List<(Unit Unit, Vector3 At)> _placed = new();

        private void Place(GameplayManager gameplay)
        {
            _shooter = Spawn(gameplay, TEAM_SIDE.BLUE, new Vector3(Lane, 0.05f, ShooterZ));
            for (int i = 0; i < 3; i++)
                Spawn(gameplay, TEAM_SIDE.RED, new Vector3(Lane - 1.2f + i * 1.2f, 0.05f, GroupZ + i % 2));
        }

        private Unit? Spawn(GameplayManager gameplay, TEAM_SIDE side, Vector3 at)
        {
            var unit = gameplay.GetTeamBySide(side)!.SpawnUnit(new UnitModel("RPG"));
            if (unit == null) return null;
            unit.controllerType = Unit.ControllerType.DUMMY;
            _placed.Add((unit, at));
            return unit;
        }

        private void Arrange()
        {
            foreach (var (unit, at) in _placed)
            {
                if (!unit) continue;
                unit.transform.position = at;
                unit.transform.rotation = Quaternion.LookRotation(unit.teamSide == TEAM_SIDE.BLUE ? Vector3.forward
                    : Vector3.back);
            }
            Physics.SyncTransforms();
        }

        private void Fire()
        {
            if (!_shooter) return;
            var from = _shooter!.transform.position + new Vector3(0f, 1.1f, 1f);
            ProjectileManager.For(_shooter.team!).Instantiate(Rocket, from, Quaternion.LookRotation(Vector3.forward),
                _shooter.viewID);
        }
    }
}
