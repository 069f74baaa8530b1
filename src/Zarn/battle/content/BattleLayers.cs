using Vexel;

namespace Zarn.Battle.Content;

/// <summary>The battle's layer numbers and masks, in one table; <see cref="Apply"/> gives them to a battle.</summary>
public static class BattleLayers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int Obstacles = 8;
    public const int Units = 9;
    public const int Hitboxes = 10;
    public const int SpawnBarriers = 11;
    public const int Projectiles = 12;
    /// <summary>The first-person weapon, drawn only by the view-model camera over the world.</summary>
    public const int ViewModel = 13;

    public const int ObstaclesMask = 1 << Obstacles;
    public const int HitboxesMask = 1 << Hitboxes;
    public const int UnitsMask = 1 << Units;

    public const int ProjectilesMask = 1 << Projectiles;
    public const int ViewModelMask = 1 << ViewModel;

    /// <summary>What hit tests see: scenery, hit boxes and projectiles in flight (a shot sets one off).</summary>
    public const int GeneralHitTestMask = ObstaclesMask | HitboxesMask | ProjectilesMask;

    /// <summary>What weapons strike rather than stop at: hit boxes and projectiles in flight. Any other layer a
    /// hit test sees is scenery and ends the shot.</summary>
    public const int WeaponHitTestMask = HitboxesMask | ProjectilesMask;

    /// <summary>What proximity checks look for: the units' capsules.</summary>
    public const int ProximityMask = UnitsMask;

    /// <summary>The navigation areas: everyone walks area 0, each side also its own spawn area.</summary>
    public const int BlueAreaMask = 1 << 0 | 1 << 3;
    public const int RedAreaMask = 1 << 0 | 1 << 4;

    /// <summary>Writes the masks into the battle and keeps capsules out of hit boxes (their own included).</summary>
    public static void Apply(GameplayManager manager)
    {
        manager.generalHitTestLayer = GeneralHitTestMask;
        manager.weaponHitTestLayer = WeaponHitTestMask;
        manager.hitBoxesLayer = HitboxesMask;
        manager.obstaclesLayer = ObstaclesMask;
        manager.proximityLayer = ProximityMask;
        manager.blueAreaMask = BlueAreaMask;
        manager.redAreaMask = RedAreaMask;
        Physics.IgnoreLayerCollision(Units, Hitboxes);
        Physics.IgnoreLayerCollision(Hitboxes, Hitboxes);
        Physics.IgnoreLayerCollision(Hitboxes, Obstacles);
        // Projectiles meet units through their hit boxes only, which a launch can switch off for its own side.
        Physics.IgnoreLayerCollision(Units, Projectiles);
    }
}
