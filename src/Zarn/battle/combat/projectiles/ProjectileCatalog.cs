using Framework.Core;
using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// Which projectile templates a battle may create by name: those the loaded weapons name, those abilities
/// declare, and the sub-projectiles of either. Only these names ever reach the resource store, and a template
/// counts only when it carries a <see cref="Projectile"/>; a name from the network is never loaded otherwise.
/// </summary>
public static class ProjectileCatalog
{
    private static readonly EngineLocal<HashSet<string>> Declared = new();

    /// <summary>Adds a template name an ability launches.</summary>
    public static void Declare(string name)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        var names = Declared.Get(engine);
        if (names == null) Declared.Set(engine, names = new HashSet<string>(StringComparer.Ordinal));
        names.Add(name);
    }

    /// <summary>Whether the allow-list names it, sub-projectiles of allowed templates included.</summary>
    public static bool Allows(string name)
    {
        foreach (string root in Roots())
        {
            if (root == name) return true;
        }
        foreach (string root in Roots())
        {
            if (SubProjectileOf(root, depth: 0) is { } sub && Reaches(sub, name, 1)) return true;
        }
        return false;
    }

    /// <summary>The allowed template of that name, or none (logged when a listed name has no usable template).
    /// </summary>
    public static GameObject? Load(string name)
    {
        if (!Allows(name)) return null;
        var template = LoadListed(name);
        if (template == null) Log.Error("Projectile template {0} is missing or carries no projectile.", name);
        return template;
    }

    private const int MaxDepth = 4;

    private static bool Reaches(GameObject template, string name, int depth)
    {
        if (template.name == name) return true;
        return depth < MaxDepth && SubProjectileOf(template, depth) is { } sub && Reaches(sub, name, depth + 1);
    }

    private static GameObject? SubProjectileOf(string root, int depth) =>
        LoadListed(root) is { } template ? SubProjectileOf(template, depth) : null;

    private static GameObject? SubProjectileOf(GameObject template, int depth)
    {
        var sub = template.GetComponentInChildren<Projectile>(true)?.onExplosionSpawnPrefab;
        return sub && sub!.GetComponentInChildren<Projectile>(true) ? sub : null;
    }

    private static GameObject? LoadListed(string name)
    {
        var engine = Engine.Current;
        if (engine == null) return null;
        var template = ResourceStore.For(engine).Load(name, typeof(GameObject)) as GameObject;
        return template && template!.GetComponentInChildren<Projectile>(true) ? template : null;
    }

    private static IEnumerable<string> Roots()
    {
        foreach (var weapon in WeaponAssets.All.Values)
        {
            if (!string.IsNullOrEmpty(weapon.projectile)) yield return weapon.projectile!;
        }
        if (Declared.Value is { } names)
        {
            foreach (string name in names) yield return name;
        }
    }
}
