using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// A unit class asset, registered under its unit card id and copied for each unit: its character and weapon
/// templates, icon, speeds and AI preferences.
/// </summary>
public sealed class UnitClass
{
    public const float DefaultWalkSpeed = 9f;
    public const float DefaultMidAirSpeed = 6f;
    public const float DefaultJumpSpeed = 5f;

    public UnitClass(string name) => this.name = name;

    public string name { get; }

    /// <summary>The character template the unit clones into its container; none draws no body.</summary>
    public GameObject? character;

    /// <summary>The weapon template hung under the unit's weapon pivot when the unit has none.</summary>
    public GameObject? weapon;

    public string icon = string.Empty;
    public QuorData.AI_MODE preferedMode;
    public float walkSpeed = DefaultWalkSpeed;
    public float runSpeed = 14f;
    public float jumpSpeed = DefaultJumpSpeed;
    public float midAirSpeed = DefaultMidAirSpeed;
    public float engagingTargetSpeed = 5f;
    public float targetTime = 5f;
    public float timeToCancelEngagement = 3f;
    public float engagementRelocateTime = 1f;
    public string preferedAcquiringMethod = string.Empty;
    public string preferedAcquiringPriority = string.Empty;
    public float awareness = 45f;

    /// <summary>The class's special ability asset; each unit takes its own copy. None for no ability.</summary>
    public Ability? ability;

    /// <summary>This unit's own copy; the templates are shared.</summary>
    public UnitClass Copy() => (UnitClass)MemberwiseClone();
}
