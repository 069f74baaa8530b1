using Framework.AssetManagement;
using Online.Match;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Desktop;

/// <summary>
/// Checks of the HUD's markers over a plain background (1280 × 720), one game second in: "HudMarkersCheck" is
/// the first-person view with hit-point bars over two red units, the red objective's icon and the mini-map's
/// dots (the local unit white, its teammate blue, the unseen opponents grey); "HudMarkersMapCheck" is the map
/// view from above with an icon per player unit, blue for the local side and red for the opponent's, each
/// showing its class portrait from the shipped content (the rifle's for blue, the tank's for red).
/// </summary>
public static class HudMarkersCheckScene
{
    public const string Name = "HudMarkersCheck";
    public const string MapName = "HudMarkersMapCheck";
    public const string BluePortrait = "UI/Portrait/rifle_portrait.png";
    public const string RedPortrait = "UI/Portrait/tank_portrait.png";

    public static void Register()
    {
        SceneManager.RegisterScene(Name, _ => Build(GAMEVIEW.FP_VIEW));
        SceneManager.RegisterScene(MapName, _ => Build(GAMEVIEW.MAP_VIEW));
    }

    private static void Build(GAMEVIEW view)
    {
        if (AssetManager.Instance == null) AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        // The battle's timed steps and the HUD's routines run on the framework's updater.
        new GameObject("Updater").AddComponent<Framework.Core.SystemUpdaterComponent>();
        NetworkManager.Instance.localPlayerSide = TEAM_SIDE.BLUE;
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        gameplay.level = AddLevel();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        bool map = view == GAMEVIEW.MAP_VIEW;
        camera.transform.SetPositionAndRotation(map ? new Vector3(0f, 26f, -6f) : new Vector3(0f, 1.7f, 0f),
            Quaternion.Euler(map ? 60f : 0f, 0f, 0f));
        new GameObject("Steady time").AddComponent<SteadyGameTime>().Begin = hud => Start(hud, gameplay, view);
    }

    private static void Start(HUDManager hud, GameplayManager gameplay, GAMEVIEW view)
    {
        gameplay.GameState = GAMESTATES.BATTLE;
        gameplay.endDate = Time.utcNow.AddMinutes(5);
        hud.OnGameStateChanged(GAMESTATES.START);
        Player me = AddPlayer(TEAM_SIDE.BLUE, new Vector3(0f, 0f, 0f), 320f);
        me.isControlledByLocalHuman = true;
        me.currentWeapon = me.gameObject.AddComponent<Weapon>();
        me.currentWeapon.data.acquisitionDistance = 100f;
        gameplay.controlledPlayer = me;
        Player mate = AddPlayer(TEAM_SIDE.BLUE, new Vector3(-12f, 0f, 2f), 320f);
        Player near = AddPlayer(TEAM_SIDE.RED, new Vector3(-3f, 0f, 12f), 160f);
        Player far = AddPlayer(TEAM_SIDE.RED, new Vector3(4f, 0f, 18f), 320f);
        foreach (Player unit in (ReadOnlySpan<Player>)[me, mate, near, far]) hud.AddUnit(unit);
        AddObjective(TEAM_SIDE.RED, "TargetB", new Vector3(0f, 0f, 30f));
        gameplay.Gameview = view;
    }

    // The level's bounds, which place the mini-map's dots, are its graphics': here one ground slab.
    private static Level AddLevel()
    {
        GameObject ground = GameObject.CreatePrimitive(PrimitiveType.Cube);
        ground.transform.position = new Vector3(0f, -0.05f, 14f);
        ground.transform.localScale = new Vector3(30f, 0.1f, 40f);
        ground.GetComponent<MeshRenderer>()!.color = new Color(0.22f, 0.26f, 0.22f);
        Side blue = new GameObject("BlueSide").AddComponent<Side>();
        (blue.side, blue.graphics) = (TEAM_SIDE.BLUE, ground);
        Side red = new GameObject("RedSide").AddComponent<Side>();
        (red.side, red.graphics) = (TEAM_SIDE.RED, ground);
        Level level = new GameObject("Level").AddComponent<Level>();
        // Two bare sides: no objectives or areas of a shipped arena to index.
        (level.blueSide, level.redSide, level.initCheck) = (blue, red, false);
        return level;
    }

    private static Player AddPlayer(TEAM_SIDE side, Vector3 position, float hp)
    {
        var body = new GameObject(side + " unit");
        body.SetActive(false);
        Player unit = body.AddComponent<Player>();
        (unit.teamSide, unit.maxHP, unit.isVisibleByLocalHumanPlayer) = (side, 320f, true);
        unit.currentClass = new UnitClass(side + " class")
        {
            icon = side == TEAM_SIDE.BLUE ? BluePortrait : RedPortrait,
        };
        var head = new GameObject("Head").transform;
        head.SetParent(body.transform, false);
        head.localPosition = new Vector3(0f, 1.6f, 0f);
        unit.head = head;
        GameObject shape = GameObject.CreatePrimitive(PrimitiveType.Cube);
        shape.transform.SetParent(body.transform, false);
        shape.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        shape.transform.localScale = new Vector3(0.8f, 1.8f, 0.8f);
        shape.GetComponent<MeshRenderer>()!.color = side == TEAM_SIDE.BLUE ? new Color(0.2f, 0.3f, 0.6f)
            : new Color(0.6f, 0.2f, 0.2f);
        body.transform.position = position;
        body.SetActive(true);
        unit.HP = hp;
        return unit;
    }

    private static void AddObjective(TEAM_SIDE side, string name, Vector3 position)
    {
        var body = new GameObject(name);
        body.SetActive(false);
        ObjectiveItem item = body.AddComponent<ObjectiveItem>();
        (item.maxHP, item.teamSide, item.letter) = (500f, side, "B");
        body.transform.position = position;
        body.SetActive(true);
    }

    /// <summary>Makes the HUD on its first frame and begins once the HUD has started, as a battle's units
    /// arrive after it; keeps game time at 1/60 s per frame.</summary>
    private sealed class SteadyGameTime : Behaviour
    {
        private const float GameStep = 1f / 60f;
        public Action<HUDManager>? Begin;
        private HUDManager? _hud;
        private int _frame;

        protected override void Update()
        {
            _frame++;
            if (_frame == 1) _hud = new GameObject("HUD").AddComponent<HUDManager>();
            else if (_frame == 2) Begin?.Invoke(_hud!);
            if (Time.unscaledDeltaTime > 0f) Time.timeScale = GameStep / Time.unscaledDeltaTime;
        }
    }
}
