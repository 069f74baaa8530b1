using Online.Match;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Debug;

namespace Zarn.Desktop;

/// <summary>
/// The art components over the first arena, seen from straight above as in "ArenaTopBlue" (8.57 pixels a unit,
/// the world's origin at the picture's centre, +z up): a terrain scatter of two templates, light "Rock" cubes and
/// green "Bush" balls, on a 4 × 4 grid 4 units apart over the square from (−16, −22) to (0, −6), a copy a frame;
/// and beside the arena, four magenta targets lined up by <see cref="ArsenalTools"/> against a weapon at x 40 whose
/// acquisition cone widens from 0.4 to 30 over 100 units of depth, at z 5, 15, 25 and 35.
/// </summary>
public static class ArtComponentsCheckScene
{
    public const string Name = "ArtComponentsCheck";
    public const float WeaponX = 40f;
    public static readonly float[] TargetDepths = [5f, 15f, 25f, 35f];
    public static readonly Color RockColour = new(0.75f, 0.78f, 0.85f);
    public static readonly Color BushColour = new(0.3f, 0.85f, 0.3f);
    public static readonly Color TargetColour = new(0.9f, 0.2f, 0.9f);

    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        OfflineBattleStart.Begin();
        NetworkManager.Instance.localPlayerSide = TEAM_SIDE.BLUE;
        ArenaBuilder.Build();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        (camera.orthographic, camera.orthographicSize, camera.farClipPlane) = (true, 42f, 300f);
        camera.backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        camera.transform.SetPositionAndRotation(new Vector3(0f, 100f, 0f), Quaternion.Euler(90f, 0f, 0f));
        Scatter();
        LineUp();
    }

    private static void Scatter()
    {
        var generator = new GameObject("Scatter").AddComponent<TerrainGenerator>();
        generator.Objects =
        [
            new TerrainObject
            {
                bounds = new Bounds(new Vector3(-8f, 0f, -14f), new Vector3(16f, 40f, 16f)), gridDensity = 4f,
                randomPlacementValue = 0.5f, noise = 1f, maxRotation = 45f, mask = BattleLayers.ObstaclesMask,
                templates =
                [
                    Template(PrimitiveType.Cube, "Rock", RockColour, 1.6f),
                    Template(PrimitiveType.Sphere, "Bush", BushColour, 1.6f),
                ],
            },
        ];
        generator.gameObject.AddComponent<GenerateOnStart>();
    }

    // Templates stand far below the arena, where no camera looks: a copy is placed where the scatter puts it.
    private static GameObject Template(PrimitiveType shape, string name, Color colour, float size)
    {
        GameObject template = GameObject.CreatePrimitive(shape);
        template.name = name;
        template.transform.position = new Vector3(0f, -500f, 0f);
        template.transform.localScale = Vector3.one * size;
        template.GetComponent<MeshRenderer>()!.color = colour;
        return template;
    }

    private static void LineUp()
    {
        var holder = new GameObject("Weapon holder");
        holder.transform.position = new Vector3(WeaponX, 1f, 0f);
        var gun = new GameObject("Weapon");
        gun.transform.SetParent(holder.transform, false);
        Weapon weapon = gun.AddComponent<Weapon>();
        weapon.data = new WeaponData { acquisitionCone = new Vector2(0.4f, 30f) };
        var tools = new GameObject("Arsenal").AddComponent<ArsenalTools>();
        tools.toTestOn = weapon;
        tools.targetsToAjust = [.. TargetDepths.Select(z =>
        {
            GameObject target = GameObject.CreatePrimitive(PrimitiveType.Cube);
            target.name = "Target";
            target.transform.position = new Vector3(WeaponX, 1f, z);
            target.transform.localScale = Vector3.one * 2f;
            target.GetComponent<MeshRenderer>()!.color = TargetColour;
            return target.transform;
        })];
        tools.Ajust();
    }

    private sealed class GenerateOnStart : Behaviour
    {
        protected override void Start() => GetComponent<TerrainGenerator>()!.Generate();
    }
}
