using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// The local human's view for scripted runs (--scene AimCheck): a blue rifle controlled by the human in the
/// arena's open lane, seen over its shoulder from its third-person camera pivot; a red unit in plain sight far right
/// of the view's centre, and a red unit nearer the centre whose line to the human's head a thin post cuts. The
/// outline pass outlines the first only. Nobody fires.
/// </summary>
public static class AimCheckScene
{
    public const string Name = "AimCheck";
    public static readonly Color OutlineColour = new(1f, 0.85f, 0f, 1f);
    public static readonly Vector3 HeroAt = new(12f, 0.05f, -12f);
    public static readonly Vector3 SeenAt = new(18.5f, 0.05f, 2f);
    public static readonly Vector3 HiddenAt = new(15f, 0.05f, 0f);

    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        var gameplay = OfflineBattleStart.Begin();
        gameplay.enemyColor = OutlineColour;
        BattleClasses.AddLeastControllers(gameplay);
        ArenaBuilder.Build();
        OfflineBattleStart.AddTeams(gameplay);
        var hero = gameplay.teams[0].SpawnUnit(new UnitModel("Rifle"));
        var seen = gameplay.teams[1].SpawnUnit(new UnitModel("Rifle"));
        var hidden = gameplay.teams[1].SpawnUnit(new UnitModel("Rifle"));
        // The stage is set by hand: no steering turns a head before then.
        foreach (var unit in new[] { hero, seen, hidden }) unit!.controllerType = Unit.ControllerType.DUMMY;
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().fieldOfView = 50f;
        camera.GetComponent<Camera>()!.backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        new GameObject("AimCheck").AddComponent<Director>().Set(hero!, seen!, hidden!, camera.transform);
    }

    /// <summary>Sets the stage once the units have started, then keeps the camera on the hero's pivot.</summary>
    private sealed class Director : Behaviour
    {
        private const int SetUpFrame = 5;
        private Unit _hero = null!, _seen = null!, _hidden = null!;
        private Transform _camera = null!;
        private int _frames;

        public void Set(Unit hero, Unit seen, Unit hidden, Transform camera) =>
            (_hero, _seen, _hidden, _camera) = (hero, seen, hidden, camera);

        protected override void Update()
        {
            if (++_frames == SetUpFrame) SetStage();
            var pivot = _hero.thirdPersonCameraPivot;
            if (_frames >= SetUpFrame && pivot) _camera.SetPositionAndRotation(pivot!.position, pivot.rotation);
        }

        private void SetStage()
        {
            var manager = GameplayManager.Instance!;
            if (manager.GameState != GAMESTATES.BATTLE) manager.GameState = GAMESTATES.BATTLE;
            Place(_hero, HeroAt, 0f);
            Place(_seen, SeenAt, 180f);
            Place(_hidden, HiddenAt, 180f);
            // A post on the line from the hidden unit's aiming point to the hero's head, too thin to hide it from
            // the camera behind the shoulder.
            Vector3 head = HeroAt + new Vector3(0f, 1.575f, 0f), aim = HiddenAt + new Vector3(0f, 1.2f, 0f);
            var post = GameObject.CreatePrimitive(PrimitiveType.Cube);
            post.name = "Post";
            post.layer = BattleLayers.Obstacles;
            post.transform.position = Vector3.Lerp(head, aim, 0.4f);
            post.transform.localScale = new Vector3(0.25f, 4f, 0.25f);
            post.GetComponent<MeshRenderer>()!.color = new Color(0.45f, 0.45f, 0.5f);
            post.AddComponent<BoxCollider>();
            Physics.SyncTransforms();
            foreach (var unit in new[] { _hero, _seen, _hidden })
            {
                unit.controllerType = Unit.ControllerType.DUMMY;
                unit.SwitchController(Unit.ControllerType.DUMMY);
                unit.bypassShooting = true;
                if (unit.currentWeapon) unit.currentWeapon!.Shoot = false;
            }
            manager.controlledPlayer = _hero;
            _hero.OnIsControlledByHuman(true);
        }

        private static void Place(Unit unit, Vector3 at, float yaw) =>
            unit.Teleport(at, Quaternion.Euler(0f, yaw, 0f));
    }
}
