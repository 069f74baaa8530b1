using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// A scripted run for the abilities check, in the small arena's open lane seen from its side: a blue unit throws
/// its grappling hook at a wall ahead and is frozen mid-pull with its chain drawn; a second pulses an area
/// around itself; a third has released a bot beside it. Time stops once the pull has moved its unit two metres.
/// </summary>
public static class AbilitiesCheckScene
{
    public const string Name = "AbilitiesCheck";
    public const float Lane = 14f;
    public const float HookZ = -14f;
    public const float WallZ = -2f;
    public const float PulseZ = 6f;
    public const float SpawnerZ = 14f;
    public const string PulseEffect = "AreaPulse";
    public const float PulseRadius = 3f;

    /// <summary>The pulse's disc, an ability object of the pulsing unit's body that its use switches on.</summary>
    public static readonly Color PulseColour = new(0.55f, 0.85f, 1f, 1f);

    /// <summary>The frame the abilities are used on.</summary>
    public const int UseFrame = 8;

    /// <summary>Metres the hook has pulled its unit when time stops, whatever the frame rate.</summary>
    public const float PulledWhenFrozen = 2f;

    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        var gameplay = OfflineBattleStart.Begin();
        // The abilities' delayed steps (the bot's release among them) run on the framework's updater.
        new GameObject("Updater").AddComponent<Framework.Core.SystemUpdaterComponent>();
        BattleClasses.AddLeastControllers(gameplay);
        new GameObject("HUD").AddComponent<HUDManager>();
        Zarn.App.BattleEffects.Build();
        ArenaBuilder.Build();
        OfflineBattleStart.AddTeams(gameplay);
        AddWall();
        new GameObject("Director").AddComponent<Director>();
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        cameraObject.transform.position = new Vector3(Lane - 22f, 11f, 0f);
        cameraObject.transform.LookAt(new Vector3(Lane, 1f, 0f));
    }

    private static void AddWall()
    {
        var wall = GameObject.CreatePrimitive(PrimitiveType.Cube);
        wall.name = "HookWall";
        wall.layer = BattleLayers.Obstacles;
        wall.transform.position = new Vector3(Lane + 0.5f, 2f, WallZ + 0.5f);
        wall.transform.localScale = new Vector3(3f, 4f, 1f);
        wall.GetComponent<MeshRenderer>()!.color = new Color(0.35f, 0.3f, 0.28f);
        wall.AddComponent<BoxCollider>();
    }

    /// <summary>Places the units once the battle runs, uses their abilities, then stops time.</summary>
    private sealed class Director : Behaviour
    {
        private readonly List<(Unit Unit, Vector3 At)> _placed = new();
        private int _frame;

        protected override void Update()
        {
            var gameplay = GameplayManager.Instance!;
            if (gameplay.GameState == GAMESTATES.LEVEL_IS_LOADED) gameplay.GameState = GAMESTATES.BATTLE;
            _frame++;
            if (_frame == 2) Place(gameplay);
            if (_frame == 5) Arrange();
            if (_frame == UseFrame) UseAll();
            if (_frame > UseFrame && Pulled() >= PulledWhenFrozen) Time.timeScale = 0f;
        }

        private float Pulled()
        {
            foreach (var (unit, at) in _placed)
                if (unit && unit.ability is GrapplingHookAbility { chainLine: not null })
                    return unit.transform.position.z - at.z;
            return 0f;
        }

        private void Place(GameplayManager gameplay)
        {
            Spawn(gameplay, "Rifle", HookZ, new GrapplingHookAbility
            {
                coolDown = 5f, range = 30f, grapnelSpeed = 40f, movementSpeed = 6f,
                positionOffset = new Vector3(0.3f, -0.3f, 0.4f),
            });
            Spawn(gameplay, "IceMan", PulseZ, new AreaOfEffectAbility
            {
                coolDown = 5f, duration = 2f, scanRadius = PulseRadius, numberOfTicks = 4, fxToTrigger = PulseEffect,
            });
            Spawn(gameplay, "Jetpack", SpawnerZ, new SpawnBotAbility { className = "Rifle", coolDown = 5f });
        }

        private void Spawn(GameplayManager gameplay, string id, float z, Ability ability)
        {
            var unit = gameplay.GetTeamBySide(TEAM_SIDE.BLUE)!.SpawnUnit(new UnitModel(id));
            if (unit == null) return;
            unit.controllerType = Unit.ControllerType.DUMMY;
            unit.TakeAbility(ability);
            _placed.Add((unit, new Vector3(Lane, 0.05f, z)));
        }

        private void Arrange()
        {
            foreach (var (unit, at) in _placed)
            {
                if (!unit) continue;
                unit.transform.SetPositionAndRotation(at, Quaternion.identity);
                unit.characterTargetRot = Quaternion.identity;
                // The bot is released to the unit's left, toward the camera.
                if (unit.ability is SpawnBotAbility) unit.transform.rotation = Quaternion.Euler(0f, -90f, 0f);
                unit.characterTargetRot = unit.transform.rotation;
                if (unit.ability is AreaOfEffectAbility && unit.character is { } body) AddPulseDisc(body);
            }
            Physics.SyncTransforms();
        }

        private static void AddPulseDisc(Character body)
        {
            var disc = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
            disc.name = "PulseDisc";
            disc.transform.SetParent(body.transform, false);
            disc.transform.localPosition = new Vector3(0f, 0.03f, 0f);
            disc.transform.localScale = new Vector3(PulseRadius * 2f, 0.02f, PulseRadius * 2f);
            disc.GetComponent<MeshRenderer>()!.color = PulseColour;
            disc.SetActive(false);
            body.abilityObjects = [.. body.abilityObjects, disc];
        }

        private void UseAll()
        {
            foreach (var (unit, _) in _placed)
            {
                if (!unit || unit.ability == null) continue;
                unit.ability.Init();
                unit.ability.Use();
            }
        }
    }
}
