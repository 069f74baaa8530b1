using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;

namespace Zarn.App;

/// <summary>
/// The battle scene, loaded once at start-up and kept: the battle manager with its scene values (map-view and
/// intro rigs, camera presets, unit classes, controller templates, hit-box factors, layer masks), the battle camera
/// and the HUD; the arena is a scene of its own. The manager wakes once everything it reads is in place.
/// </summary>
public static class BattleScene
{
    public const string Name = "Battle";

    /// <summary>The intro pivot's angles for the blue side; the red side sees it turned half round.</summary>
    public static readonly Vector3 IntroPivotAngles = new(0f, 0f, 0f);

    public static void Register() => SceneManager.RegisterScene(Name, Build);

    private static void Build(Scene scene)
    {
        var root = new GameObject("GameplayManager");
        root.SetActive(false);
        GameplayManager manager = root.AddComponent<GameplayManager>();
        (manager.fpPreset, manager.mapViewPreset) = ("FPView", "MapView");
        manager.mapView = BuildMapView(root.transform);
        BuildIntro(manager, root.transform);
        manager.availableClasses = UnitClasses();
        manager.controllers.AddRange(ControllerTemplates());
        manager.hitMultipliers.Add(new GameplayManager.HitMultiplier("Head", 1.5f));
        manager.hitMultipliers.Add(new GameplayManager.HitMultiplier("Body", 1f));
        manager.enemyColor = new Color(1f, 0.25f, 0.2f);
        // A unit the opponent steers is still an enemy: its outline is the enemy side's colour as the others'.
        manager.enemyPlayerColor = manager.enemyColor;
        // Without the masks no hit box counts as one: the head ray would stop at every objective, unseen.
        Zarn.Battle.Content.BattleLayers.Apply(manager);
        BattleCameraRig.Build();
        BattleEffects.Build();
        new GameObject("TouchHandler").AddComponent<TouchHandler>();
        root.SetActive(true);
        // The battle's HUD, shown by the battle's states and hidden between battles; after the manager woke, so it
        // finds the manager and follows its events.
        new GameObject("HUD").AddComponent<HUDManager>();
    }

    // One class per unit record of the game data, which start-up has loaded before this scene: the class the
    // battle content registered for it (body, weapon, speeds), so the manager's waking keeps it; a bare one else.
    private static UnitClass[] UnitClasses() =>
        (UnitDataManager.Instance?.GetData() ?? [])
            .Where(static u => u.ID != null)
            .Select(static u => GameplayManager.classes.GetValueOrDefault(u.ID!) ?? new UnitClass(u.ID!))
            .ToArray();

    private static IEnumerable<Controller> ControllerTemplates() =>
        Battle.ControllerTemplates.All();

    private static Transform BuildMapView(Transform root)
    {
        Transform pivot = Node("MapViewPivot", root, new Vector3(0f, 38f, -30f), new Vector3(50f, 0f, 0f));
        pivot.gameObject.AddComponent<RotateCameraWithAxis>();
        return Node("MapView", pivot, Vector3.zero, Vector3.zero);
    }

    private static void BuildIntro(GameplayManager manager, Transform root)
    {
        Transform pivot = Node("IntroPivot", root, Vector3.zero, IntroPivotAngles);
        manager.introPivot = pivot;
        manager.initIntroPivotRotation = IntroPivotAngles;
        manager.introLookAtEnemyBaseStart = Node("EnemyBaseStart", pivot, new(-18f, 9f, 22f), new(20f, 140f, 0f));
        manager.introLookAtEnemyBaseEnd = Node("EnemyBaseEnd", pivot, new(18f, 9f, 22f), new(20f, 220f, 0f));
        manager.introLookAtPlayerBaseStart = Node("PlayerBaseStart", pivot, new(-18f, 12f, -28f), new(25f, 30f, 0f));
        manager.introLookAtPlayerBaseEnd = Node("PlayerBaseEnd", pivot, new(0f, 20f, -34f), new(35f, 0f, 0f));
    }

    private static Transform Node(string name, Transform parent, Vector3 position, Vector3 angles)
    {
        Transform node = new GameObject(name).transform;
        node.SetParent(parent, false);
        (node.localPosition, node.localEulerAngles) = (position, angles);
        return node;
    }
}
