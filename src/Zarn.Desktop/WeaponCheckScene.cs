using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;

namespace Zarn.Desktop;

/// <summary>
/// A scripted run for the weapon check, seen from the side over a dark background: a blue unit on the left fires
/// a fan of hit-scan pellets at a red unit on the right whose lower half stands behind a low cover. Each frame the
/// pellets are tested, packed into their hit records and drawn from those records, as every peer draws a fire:
/// yellow trails cross the gap, grey sparks mark the cover and orange ones the red unit. Game time freezes at
/// <see cref="FreezeAt"/> seconds, so the picture does not depend on the frame rate.
/// </summary>
public static class WeaponCheckScene
{
    public const string Name = "WeaponCheck";
    public const float FreezeAt = 0.7f;
    public const int Pellets = 6;
    public static readonly Color Background = new(0.08f, 0.08f, 0.12f);
    public static readonly Color Blue = new(0.2f, 0.3f, 0.8f);
    public static readonly Color Red = new(0.8f, 0.15f, 0.15f);
    public static readonly Color CoverColour = new(0.35f, 0.45f, 0.3f);
    public static readonly Vector3 Muzzle = new(-5.6f, 1.4f, 0f);

    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        Time.maximumDeltaTime = OfflineBattleStart.LongestFrame;
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        BattleLayers.Apply(gameplay);
        BattleEffects.Build();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = Background;
        camera.transform.SetPositionAndRotation(new Vector3(0f, 1.2f, -9f), Quaternion.identity);
        Box("Blue unit", new Vector3(-6.2f, 0.9f, 0f), new Vector3(0.8f, 1.8f, 0.8f), Blue, BattleLayers.Units);
        var red = Box("Red unit", new Vector3(6f, 0.9f, 0f), new Vector3(0.8f, 1.8f, 0.8f), Red,
            BattleLayers.Hitboxes);
        red.AddComponent<Target>().teamSide = TEAM_SIDE.RED;
        Box("Cover", new Vector3(4.8f, 0.5f, 0f), new Vector3(0.6f, 1f, 2f), CoverColour, BattleLayers.Obstacles);
        new GameObject("Director").AddComponent<Director>();
    }

    private static GameObject Box(string name, Vector3 at, Vector3 size, Color colour, int layer)
    {
        GameObject box = GameObject.CreatePrimitive(PrimitiveType.Cube);
        (box.name, box.layer) = (name, layer);
        box.transform.position = at;
        box.transform.localScale = size;
        box.GetComponent<MeshRenderer>()!.color = colour;
        box.AddComponent<BoxCollider>();
        return box;
    }

    /// <summary>Fires the fan through a hit scan every frame, then freezes.</summary>
    private sealed class Director : Behaviour
    {
        private readonly HitScan _scan = new();
        private Transform _pivot = null!;

        protected override void Start()
        {
            _pivot = new GameObject("Aim").transform;
            _pivot.position = Muzzle;
            Physics.SyncTransforms();
        }

        protected override void Update()
        {
            if (Time.timeScale == 0f) return;
            for (int p = 0; p < Pellets; p++)
            {
                // From the cover's foot to the red unit's shoulders.
                Vector3 aim = new(6f, 0.2f + p * (1.5f / (Pellets - 1)), 0f);
                Vector3 dir = (aim - Muzzle).normalized;
                _scan.HitTest(dir, _pivot, 1f);
                _scan.hitScanData[p] = new HitData
                {
                    camPos = Muzzle, bulletDir = dir, point = _scan.hit.point, normal = _scan.hit.normal,
                    material = _scan.materialHit,
                };
            }
            _scan.HandleGraphs(_scan.SerializeBulletHitDataArray(Pellets), Pellets, Muzzle);
            if (Time.time >= FreezeAt) Time.timeScale = 0f;
        }
    }

    /// <summary>A red unit's stand-in that takes the hits and does nothing with them.</summary>
    private sealed class Target : Shootable
    {
        public override void GetHit(float power, Unit? shooter, string colTag) { }

        public override void GetHeal(float power, Unit? shooter) { }

        public override void OnHPChanged() { }

        public override Transform GetDeathCamTransform() => transform;

        public override bool CanBeTargetedBy(Shootable unit) => true;
    }
}
