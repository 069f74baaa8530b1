namespace Zarn.Battle.Combat;

/// <summary>Which units an area effect reaches: a target kind, and the radius RADIUS uses.</summary>
public readonly record struct AreaOfEffect(AbilityTargetType target, float radius)
{
    /// <summary>The authored area of an ability ("target" by name, "radius" not negative).</summary>
    public static AreaOfEffect Read(AbilitySettings s, AreaOfEffect fallback) =>
        new(s.Enum("target", fallback.target), s.NonNegative("radius", fallback.radius));
}
