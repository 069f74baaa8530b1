using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Content;

/// <summary>What a unit's weapon looks like in its hand, told from how the weapon fires.</summary>
public enum WeaponKind
{
    Rifle,
    Carbine,
    Sniper,
    Pistol,
    Shotgun,
    Launcher,
    Sprayer,
    Healer,
    Baton,
}

/// <summary>
/// A class's look beyond the plain body: the weapon in its right hand, the parts on its body (a pack on the back,
/// a cross on the chest, a shield) and those on its head (a helmet, a cap), in the character body's local axes:
/// the spine's for the body parts, the head bone's for the head parts.
/// </summary>
public sealed record UnitLook(WeaponKind Weapon, ShapePart[] Body, ShapePart[] Head)
{
    /// <summary>A rifle and no gear: the look of a body no class names.</summary>
    public static readonly UnitLook Plain = new(WeaponKind.Rifle, [], []);
}

/// <summary>The looks of the authored classes, by card id, and the weapon kind of an authored weapon.</summary>
public static class UnitLooks
{
    private static readonly Color Steel = new(0.22f, 0.23f, 0.25f, 1f);
    private static readonly Color LightSteel = new(0.42f, 0.44f, 0.47f, 1f);
    private static readonly Color White = new(0.95f, 0.95f, 0.95f, 1f);
    private static readonly Color Ice = new(0.7f, 0.92f, 1f, 1f);
    private static readonly Color Flame = new(1f, 0.55f, 0.1f, 1f);
    private static readonly Color Olive = new(0.35f, 0.38f, 0.22f, 1f);
    private static readonly Color Yellow = new(1f, 0.8f, 0.1f, 1f);
    private static readonly Color Glow = new(0.3f, 1f, 0.5f, 1f);

    private const PrimitiveType Box = PrimitiveType.Cube, Ball = PrimitiveType.Sphere,
        Tube = PrimitiveType.Cylinder, Pill = PrimitiveType.Capsule;

    /// <summary>The look of a class: its gear by its card id (none for a class not listed) and its weapon's kind.
    /// </summary>
    public static UnitLook For(string classId, WeaponAsset? weapon)
    {
        WeaponKind kind = weapon == null ? WeaponKind.Rifle : KindOf(weapon);
        var (body, head) = Gear(classId);
        return new UnitLook(kind, body, head);
    }

    /// <summary>The weapon's kind from its hit mode and tuning: a projectile is launched from a tube, a sweep is
    /// swung with a baton, several pellets a shot is a shotgun, a slowing or healing hit is a sprayer or a healer,
    /// and plain hit scans go by reach, magazine and rate.</summary>
    public static WeaponKind KindOf(WeaponAsset weapon)
    {
        if (weapon.projectile != null) return WeaponKind.Launcher;
        if (weapon.meleeSweep != null) return WeaponKind.Baton;
        WeaponData data = weapon.data;
        if (weapon.HitEffect is { } effect)
        {
            if (effect.heal) return WeaponKind.Healer;
            if (effect.addSpeedEffect) return WeaponKind.Sprayer;
        }
        if (data.projectilesPerShot > 1) return WeaponKind.Shotgun;
        if (data.acquisitionDistance >= 100f) return WeaponKind.Sniper;
        if (data.maxAmmo <= 6) return WeaponKind.Pistol;
        return data.fireRate >= 400f ? WeaponKind.Carbine : WeaponKind.Rifle;
    }

    /// <summary>The weapon's parts in the hand's axes (forward is +z), its tip at the muzzle, muzzle metres ahead.
    /// </summary>
    public static ShapePart[] WeaponParts(WeaponKind kind, float muzzle) => kind switch
    {
        WeaponKind.Sniper =>
        [
            ShapePart.Fixed("Weapon", Box, new(0f, 0f, muzzle - 0.5f), new(0.06f, 0.09f, 0.8f), Steel),
            ShapePart.Fixed("Barrel", Tube, new(0f, 0.01f, muzzle - 0.1f), new(0.035f, 0.1f, 0.035f), LightSteel)
                .Turned(90f, 0f, 0f),
            ShapePart.Fixed("Scope", Tube, new(0f, 0.09f, muzzle - 0.45f), new(0.06f, 0.11f, 0.06f), Steel)
                .Turned(90f, 0f, 0f),
        ],
        WeaponKind.Pistol =>
        [
            ShapePart.Fixed("Weapon", Box, new(0f, 0f, muzzle - 0.42f), new(0.06f, 0.09f, 0.2f), Steel),
            ShapePart.Fixed("Grip", Box, new(0f, -0.08f, muzzle - 0.48f), new(0.05f, 0.12f, 0.06f), Steel),
            ShapePart.Fixed("Silencer", Tube, new(0f, 0.01f, muzzle - 0.16f), new(0.055f, 0.16f, 0.055f),
                LightSteel).Turned(90f, 0f, 0f),
        ],
        WeaponKind.Shotgun =>
        [
            ShapePart.Fixed("Weapon", Box, new(0f, -0.02f, muzzle - 0.45f), new(0.1f, 0.13f, 0.45f), Steel),
            ShapePart.Fixed("Barrel", Tube, new(-0.028f, 0.03f, muzzle - 0.18f), new(0.05f, 0.18f, 0.05f),
                LightSteel).Turned(90f, 0f, 0f),
            ShapePart.Fixed("Barrel2", Tube, new(0.028f, 0.03f, muzzle - 0.18f), new(0.05f, 0.18f, 0.05f),
                LightSteel).Turned(90f, 0f, 0f),
        ],
        WeaponKind.Launcher =>
        [
            ShapePart.Fixed("Weapon", Tube, new(0f, 0.06f, muzzle - 0.5f), new(0.17f, 0.5f, 0.17f), Olive)
                .Turned(90f, 0f, 0f),
            ShapePart.Fixed("Mouth", Tube, new(0f, 0.06f, muzzle - 0.05f), new(0.21f, 0.05f, 0.21f), Steel)
                .Turned(90f, 0f, 0f),
            ShapePart.Fixed("Grip", Box, new(0f, -0.08f, muzzle - 0.55f), new(0.05f, 0.14f, 0.07f), Steel),
        ],
        WeaponKind.Sprayer =>
        [
            ShapePart.Fixed("Weapon", Box, new(0f, 0f, muzzle - 0.42f), new(0.09f, 0.12f, 0.4f), LightSteel),
            ShapePart.Fixed("Barrel", Tube, new(0f, 0.01f, muzzle - 0.1f), new(0.07f, 0.1f, 0.07f), Ice)
                .Turned(90f, 0f, 0f),
        ],
        WeaponKind.Healer =>
        [
            ShapePart.Fixed("Weapon", Box, new(0f, 0f, muzzle - 0.38f), new(0.09f, 0.12f, 0.36f), White),
            ShapePart.Fixed("Barrel", Tube, new(0f, 0.01f, muzzle - 0.1f), new(0.05f, 0.1f, 0.05f), Glow)
                .Turned(90f, 0f, 0f),
        ],
        WeaponKind.Baton =>
        [
            ShapePart.Fixed("Weapon", Box, new(0f, 0f, muzzle - 0.33f), new(0.045f, 0.045f, 0.6f), Steel),
            ShapePart.Fixed("Tip", Ball, new(0f, 0f, muzzle - 0.05f), new(0.1f, 0.1f, 0.1f), Glow),
        ],
        WeaponKind.Carbine =>
        [
            ShapePart.Fixed("Weapon", Box, new(0f, 0f, muzzle - 0.36f), new(0.07f, 0.12f, 0.36f), Steel),
            ShapePart.Fixed("Barrel", Box, new(0f, 0.02f, muzzle - 0.09f), new(0.035f, 0.035f, 0.18f), LightSteel),
            ShapePart.Fixed("Magazine", Box, new(0f, -0.13f, muzzle - 0.34f), new(0.05f, 0.18f, 0.06f), Steel),
        ],
        _ =>
        [
            ShapePart.Fixed("Weapon", Box, new(0f, 0f, muzzle - 0.42f), new(0.07f, 0.11f, 0.6f), Steel),
            ShapePart.Fixed("Barrel", Box, new(0f, 0.02f, muzzle - 0.07f), new(0.035f, 0.035f, 0.14f), LightSteel),
            ShapePart.Fixed("Magazine", Box, new(0f, -0.11f, muzzle - 0.38f), new(0.05f, 0.14f, 0.07f), Steel),
        ],
    };

    // Body parts sit on the spine (the chest is at +0.12, the back at -0.22 in z); head parts on the head bone.
    private static (ShapePart[] Body, ShapePart[] Head) Gear(string classId) => classId switch
    {
        "Rifle" => ([], [Helmet(0.55f)]),
        "Scout" =>
        ([],
        [
            ShapePart.Tint("Cap", Ball, new(0f, 0.1f, -0.01f), new(0.44f, 0.24f, 0.44f), 0.5f),
            ShapePart.Tint("Peak", Box, new(0f, 0.08f, 0.22f), new(0.3f, 0.03f, 0.16f), 0.5f),
        ]),
        "Sniper" =>
        ([],
        [
            ShapePart.Tint("Hat", Tube, new(0f, 0.13f, 0f), new(0.62f, 0.015f, 0.62f), 0.45f),
            ShapePart.Tint("HatCrown", Ball, new(0f, 0.12f, 0f), new(0.42f, 0.22f, 0.42f), 0.45f),
        ]),
        "BritishSilencer" =>
        ([],
        [ShapePart.Tint("Beret", Tube, new(0.04f, 0.17f, 0f), new(0.4f, 0.04f, 0.4f), 0.4f).Turned(0f, 0f, -12f)]),
        "RPG" =>
        ([
            ShapePart.Fixed("Backpack", Box, new(0f, 0.15f, -0.3f), new(0.42f, 0.5f, 0.2f), Olive),
            ShapePart.Fixed("Rocket", Tube, new(-0.1f, 0.55f, -0.3f), new(0.09f, 0.14f, 0.09f), Steel),
            ShapePart.Fixed("Rocket2", Tube, new(0.1f, 0.55f, -0.3f), new(0.09f, 0.14f, 0.09f), Steel),
        ], [Helmet(0.55f)]),
        "Jetpack" =>
        ([
            ShapePart.Fixed("Jetpack", Tube, new(-0.12f, 0.2f, -0.32f), new(0.18f, 0.26f, 0.18f), LightSteel),
            ShapePart.Fixed("Jetpack2", Tube, new(0.12f, 0.2f, -0.32f), new(0.18f, 0.26f, 0.18f), LightSteel),
            ShapePart.Fixed("Nozzle", Ball, new(-0.12f, -0.1f, -0.32f), new(0.12f, 0.12f, 0.12f), Flame),
            ShapePart.Fixed("Nozzle2", Ball, new(0.12f, -0.1f, -0.32f), new(0.12f, 0.12f, 0.12f), Flame),
        ], []),
        "IceMan" =>
        ([
            ShapePart.Fixed("Tank", Pill, new(0f, 0.2f, -0.32f), new(0.26f, 0.24f, 0.26f), Ice),
        ], [ShapePart.Fixed("Goggles", Box, new(0f, 0.04f, 0.17f), new(0.34f, 0.09f, 0.1f), Ice)]),
        "Medic" => (Cross(), [ShapePart.Fixed("Band", Tube, new(0f, 0.08f, 0f), new(0.44f, 0.04f, 0.44f), White)]),
        "Surgeon" => (Cross(), [ShapePart.Fixed("Mask", Box, new(0f, -0.07f, 0.15f), new(0.26f, 0.12f, 0.12f), White)]),
        "Tank" =>
        ([
            ShapePart.Tint("Pad", Ball, new(-0.36f, 0.45f, 0f), new(0.3f, 0.22f, 0.3f), 0.55f),
            ShapePart.Tint("Pad2", Ball, new(0.36f, 0.45f, 0f), new(0.3f, 0.22f, 0.3f), 0.55f),
            ShapePart.Fixed("Shield", Box, new(-0.42f, 0.05f, 0.36f), new(0.06f, 0.8f, 0.5f), LightSteel)
                .Turned(0f, -20f, 0f),
        ], [Helmet(0.4f)]),
        "Hacker" =>
        ([],
        [
            ShapePart.Fixed("Antenna", Tube, new(0.12f, 0.3f, -0.05f), new(0.025f, 0.14f, 0.025f), Steel),
            ShapePart.Fixed("AntennaTip", Ball, new(0.12f, 0.45f, -0.05f), new(0.06f, 0.06f, 0.06f), Glow),
        ]),
        "Engineer" =>
        ([ShapePart.Fixed("Toolbox", Box, new(0f, 0.1f, -0.3f), new(0.38f, 0.36f, 0.18f), Yellow)],
        [
            ShapePart.Fixed("HardHat", Ball, new(0f, 0.1f, 0f), new(0.46f, 0.28f, 0.46f), Yellow),
            ShapePart.Fixed("HardHatBrim", Tube, new(0f, 0.06f, 0.02f), new(0.54f, 0.015f, 0.54f), Yellow),
        ]),
        _ => ([], []),
    };

    private static ShapePart Helmet(float shade) =>
        ShapePart.Tint("Helmet", Ball, new(0f, 0.08f, -0.01f), new(0.48f, 0.32f, 0.5f), shade);

    // A white cross on the chest and one on the back.
    private static ShapePart[] Cross() =>
    [
        ShapePart.Fixed("Cross", Box, new(0f, 0.18f, 0.22f), new(0.08f, 0.26f, 0.02f), White),
        ShapePart.Fixed("CrossBar", Box, new(0f, 0.18f, 0.22f), new(0.26f, 0.08f, 0.02f), White),
        ShapePart.Fixed("BackCross", Box, new(0f, 0.18f, -0.22f), new(0.08f, 0.26f, 0.02f), White),
        ShapePart.Fixed("BackCrossBar", Box, new(0f, 0.18f, -0.22f), new(0.26f, 0.08f, 0.02f), White),
    ];
}
