using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;
using Framework.IO;
using Vexel;
using Zarn.Battle.Content;

namespace Zarn.Battle.Combat;

/// <summary>
/// The authored projectiles, read from their JSON list and given to the resource store as templates under
/// their names: a sphere on the projectile layer with its rigid body, a look, an optional trail and the
/// <see cref="Projectile"/>. An asset that fails its checks is refused with an error naming it.
/// </summary>
public static class ProjectileTemplates
{
    public const string FileName = "battle/Projectiles.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter(), new Vector2JsonConverter(), new Vector3JsonConverter() },
        TypeInfoResolver = ProjectileAssetsJson.Default,
    };

    /// <summary>Reads a list of projectiles; a malformed file gives none and an error.</summary>
    public static List<ProjectileAsset> Parse(string json) =>
        Checked(() => JsonSerializer.Deserialize<List<ProjectileAsset?>>(json, Options));

    /// <summary>Reads the projectiles file, as the start-up prepared it when it did; see <see cref="Parse"/>.</summary>
    public static List<ProjectileAsset> FromFile(string path) =>
        Checked(() => PreparedReads.Take<List<ProjectileAsset?>>(path) ?? ReadFile(path));

    /// <summary>The projectiles file's list as written, unchecked: the work the start-up prepares ahead.</summary>
    /// <exception cref="JsonException">The file is no list of projectiles.</exception>
    public static List<ProjectileAsset?>? ReadFile(string path) =>
        JsonSerializer.Deserialize<List<ProjectileAsset?>>(File.ReadAllText(path), Options);

    // Each projectile's checks, and the errors they raise, belong to the reader's moment on the main thread.
    private static List<ProjectileAsset> Checked(Func<List<ProjectileAsset?>?> read)
    {
        List<ProjectileAsset?>? list;
        try
        {
            list = read();
        }
        catch (JsonException e)
        {
            Log.Error("Projectiles could not be read: {0}", e.Message);
            return [];
        }
        var result = new List<ProjectileAsset>();
        foreach (var asset in list ?? [])
        {
            if (asset == null) continue;
            if (asset.Validate() is { } error) Log.Error("Projectile {0} refused: {1}.", asset.name, error);
            else result.Add(asset);
        }
        return result;
    }

    /// <summary>Registers each asset's template in the engine's resource store under its name.</summary>
    public static void Install(Engine engine, IEnumerable<ProjectileAsset> assets)
    {
        var store = ResourceStore.For(engine);
        foreach (var asset in assets) store.RegisterTemplate(asset.name, () => Build(asset, store));
    }

    /// <summary>The template, inactive; its sub-projectile is loaded from the store by name.</summary>
    public static GameObject Build(ProjectileAsset asset, ResourceStore store)
    {
        var root = new GameObject(asset.name) { layer = BattleLayers.Projectiles };
        root.SetActive(false);
        root.transform.localScale = Vector3.one * (asset.radius * 2f);
        root.AddComponent<SphereCollider>().radius = 0.5f;
        var body = root.AddComponent<Rigidbody>();
        (body.mass, body.drag, body.useGravity) = (asset.mass, asset.drag, asset.useGravity);
        var look = root.AddComponent<MeshRenderer>();
        look.shape = PrimitiveType.Sphere;
        look.color = Colour(asset.colour);
        if (asset.trail) AddTrail(root, look.color);
        var projectile = root.AddComponent<Projectile>();
        projectile.body = body;
        Copy(asset, projectile);
        if (asset.isGuidedProjectile) projectile.camPivot = CamPivot(root);
        if (!string.IsNullOrEmpty(asset.onExplosionSpawnPrefab))
            projectile.onExplosionSpawnPrefab =
                store.Load(asset.onExplosionSpawnPrefab, typeof(GameObject)) as GameObject;
        return root;
    }

    private static void AddTrail(GameObject root, Color colour)
    {
        var child = new GameObject("Trail");
        child.transform.SetParent(root.transform, false);
        var trail = child.AddComponent<TrailRenderer>();
        (trail.time, trail.width, trail.color) = (0.6f, 0.12f, new Color(colour.r, colour.g, colour.b, 0.8f));
    }

    private static GameObject CamPivot(GameObject root)
    {
        var pivot = new GameObject("CamPivot");
        pivot.transform.SetParent(root.transform, false);
        pivot.transform.localPosition = new Vector3(0f, 1f, -3f);
        return pivot;
    }

    private static Color Colour(float[] c) =>
        c.Length >= 3 ? new Color(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1f) : Color.white;

    private static void Copy(ProjectileAsset a, Projectile p)
    {
        (p.ignoreOwner, p.ignoreTeam, p.explodeOtherProjectiles) = (a.ignoreOwner, a.ignoreTeam,
            a.explodeOtherProjectiles);
        (p.launchForce, p.trigger, p.explosionScanRadius, p.delay) = (a.launchForce, a.trigger,
            a.explosionScanRadius, a.delay);
        (p.numberOfRebounds, p.useDirectHitHitboxTag) = (a.numberOfRebounds, a.useDirectHitHitboxTag);
        p.explosionScanLayer = a.explosionScanLayer != 0 ? a.explosionScanLayer
            : BattleLayers.HitboxesMask | BattleLayers.ProjectilesMask;
        p.hitEffectModel = a.hitEffectModel.Copy();
        (p.proximityExplosionDelay, p.directHitVerticalPushMultiplier) = (a.proximityExplosionDelay,
            a.directHitVerticalPushMultiplier);
        (p.directHitForceUpwardPush, p.useConstantPushForceOnDirectHit) = (a.directHitForceUpwardPush,
            a.useConstantPushForceOnDirectHit);
        (p.newPushDistance, p.newPushDirY, p.isGuidedProjectile) = (a.newPushDistance, a.newPushDirY,
            a.isGuidedProjectile);
        (p.aoeTicksInterval, p.aoeDuration, p.spawnClass, p.numberToSpawn) = (a.aoeTicksInterval, a.aoeDuration,
            a.spawnClass, a.numberToSpawn);
        (p.impactSound, p.useEmitFXFunctionInsteadOfPlayFX, p.impactFX) = (a.impactSound,
            a.useEmitFXFunctionInsteadOfPlayFX, a.impactFX);
    }
}
