/*
 * Fills the current engine's maker table, where AbilityAssets.Apply looks up each asset's type; it
 * must run with an engine current, or RegisterType throws, and before Apply, which leaves a class
 * without a template when its type has no maker.
 */
namespace Zarn.Battle.Combat;

/// <summary>The makers of the built ability subclasses, by the type names the authored list uses.</summary>
public static class AbilityTypes
{
    /// <summary>Registers every built subclass for the current engine.</summary>
    public static void RegisterAll()
    {
        // The key is the class's own name, matched case-sensitively, so renaming a subclass also
        // means changing the authored list.
        AbilityAssets.RegisterType(nameof(SpeedAbility), () => new SpeedAbility());
        AbilityAssets.RegisterType(nameof(JumpAbility), () => new JumpAbility());
        AbilityAssets.RegisterType(nameof(TeleportAbility), () => new TeleportAbility());
        AbilityAssets.RegisterType(nameof(HealAbility), () => new HealAbility());
        AbilityAssets.RegisterType(nameof(ThrowExplosive), () => new ThrowExplosive());
        AbilityAssets.RegisterType(nameof(ResurectionAbility), () => new ResurectionAbility());
        // Apply calls the maker once per asset, so two unit classes with this type get separate
        // templates, each with its own settings.
        AbilityAssets.RegisterType(nameof(AreaOfEffectAbility), () => new AreaOfEffectAbility());
        AbilityAssets.RegisterType(nameof(DashAbility), () => new DashAbility());
        AbilityAssets.RegisterType(nameof(ShootAbility), () => new ShootAbility());
        AbilityAssets.RegisterType(nameof(GrapplingHookAbility), () => new GrapplingHookAbility());
        AbilityAssets.RegisterType(nameof(ZoomAbility), () => new ZoomAbility());
        AbilityAssets.RegisterType(nameof(SpawnBotAbility), () => new SpawnBotAbility());
    }
}
