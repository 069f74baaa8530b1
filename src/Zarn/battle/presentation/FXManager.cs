using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The pooled effects in their least form, to be replaced by the battle presentation: each known name is drawn
/// as a short-lived sphere in its colour. A name the pool lacks does nothing. Every play is recorded.
/// </summary>
public sealed class FXManager : MonoSingleton<FXManager>
{
    /// <summary>Seconds an effect's sphere stays.</summary>
    public const float LifetimeSeconds = 0.6f;

    private readonly Dictionary<string, Color> _effects = new(StringComparer.Ordinal)
    {
        ["PlayerDeathBlue"] = new Color(0.15f, 0.65f, 1f, 1f),
        ["PlayerDeathRed"] = Color.red,
        ["PlayerDeathRedNoCoin"] = new Color(0.6f, 0.1f, 0.1f, 1f),
        ["BulletTrails"] = Color.yellow,
        ["EnvImpact"] = Color.gray,
        ["Headshot"] = Color.red,
        ["Bodyshot"] = new Color(1f, 0.5f, 0f, 1f),
        ["ArmorImpact"] = Color.cyan,
        ["Explosion"] = new Color(1f, 0.6f, 0.1f, 1f),
    };

    /// <summary>Every effect played: name, quantity and position.</summary>
    public readonly List<(string Name, int Quantity, Vector3 Position)> played = new();

    /// <summary>Adds or recolours a named effect.</summary>
    public void Register(string name, Color colour) => _effects[name] = colour;

    public bool Has(string name) => _effects.ContainsKey(name);

    public void EmitFX(string name, int quantity, Vector3 pos, Vector3 fwd) => Spawn(name, quantity, pos, 1f);

    public void EmitFX(string name, int quantity, Vector3 pos, float scale) => Spawn(name, quantity, pos, scale);

    /// <summary>Each start size above 0 sets that axis; 0 or less leaves it.</summary>
    public void EmitFX(string name, int quantity, Vector3 pos, Vector3 fwd, float startSizeX, float startSizeY,
        float startSizeZ) => Spawn(name, quantity, pos, new Vector3(
            startSizeX > 0f ? startSizeX : 1f, startSizeY > 0f ? startSizeY : 1f, startSizeZ > 0f ? startSizeZ : 1f));

    public void PlayFX(string name, Vector3 pos, Vector3 forward) => Spawn(name, 1, pos, 1f);

    public void PlayFX(string name, Vector3 pos, float scale) => Spawn(name, 1, pos, scale);

    /// <summary>Plays at a transform; the body shape the effect takes is not drawn in the least form.</summary>
    public void PlayFX(string name, Transform pos, SkinnedMeshRenderer? toReplace) => Spawn(name, 1, pos.position, 1f);

    private void Spawn(string name, int quantity, Vector3 pos, float scale)
        => Spawn(name, quantity, pos, Vector3.one * scale);

    private void Spawn(string name, int quantity, Vector3 pos, Vector3 size)
    {
        if (!_effects.TryGetValue(name, out Color colour)) return;
        played.Add((name, quantity, pos));
        var sphere = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        sphere.name = "FX " + name;
        sphere.transform.position = pos;
        sphere.transform.localScale = size;
        sphere.GetComponent<MeshRenderer>()!.color = colour;
        Destroy(sphere, LifetimeSeconds);
    }
}
