using System.Text.Json;

namespace Zarn.Battle.Combat;

/// <summary>
/// An authored ability of a unit class: the subclass it is made as (by <see cref="type"/>), its shared timing
/// and display values, and the projectile templates it launches (declared for the launch allow-list).
/// </summary>
public sealed class AbilityAsset
{
    public string unitClass = string.Empty;
    public string type = string.Empty;
    public float coolDown;
    public float duration;
    public string icon = string.Empty;
    public string uiName = string.Empty;
    public string soundToPlay = string.Empty;
    public string[] projectiles = [];

    /// <summary>The subclass's own values; each ability reads what it knows.</summary>
    public JsonElement settings;

    /// <summary>Why the asset cannot be used, or none.</summary>
    public string? Validate()
    {
        if (string.IsNullOrEmpty(unitClass) || string.IsNullOrEmpty(type)) return "it names no class or type";
        return coolDown >= 0f && duration >= 0f && float.IsFinite(coolDown) && float.IsFinite(duration)
            ? null
            : "coolDown and duration must be finite and not negative";
    }
}
