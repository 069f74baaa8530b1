using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Flow;

/// <summary>
/// The battle's fixed contract with the relay: connection settings, lobby, room and player keys, networked
/// object names, the remote calls and the argument types each must carry. Both peers run the same build, so a
/// name or an order here changes the game's wire.
/// </summary>
public static class MatchProtocol
{
    /// <summary>The game version sent at connect; production builds append <see cref="ProductionSuffix"/>.</summary>
    public const string GameVersion = "1";

    public const string ProductionSuffix = "Prod";

    public const string LobbyName = "Main";

    /// <summary>The filtering lobby kind.</summary>
    public const int LobbyType = 2;

    public const int MaxPlayers = 2;

    /// <summary>How long the relay keeps the connection while the application is in the background.</summary>
    public const float BackgroundKeepAliveSeconds = 10f;

    public const string TeamIndexesKey = "TeamIndexes";
    public const string TrophiesKey = "C0";
    public const string DifficultyDeltaKey = "C1";
    public const string DeckAverageKey = "C2";
    public const string TeamSideKey = "TeamSide";
    public const string ReadyKey = "Ready";

    /// <summary>The room properties shown in the lobby, in this order.</summary>
    public static readonly IReadOnlyList<string> LobbyProperties = [TrophiesKey, DifficultyDeltaKey, DeckAverageKey];

    /// <summary>
    /// The networked object of each side's team. A player unit is created under the battle manager's player
    /// template name, with one datum: its <see cref="UnitInstantiationData"/> byte record, carried unchanged.
    /// </summary>
    public const string TeamObject = "Team";

    /// <summary>The shooter, pusher or owner id that names no unit.</summary>
    public const int NULL_ID = Shootable.NoShooterId;

    public const string GameOverRPC = "GameOverRPC";
    public const string SpawnTeams = "SpawnTeams";
    public const string ShootGraph = "ShootGraph";
    public const string ShootableHit = "ShootableHit";
    public const string ShootableHeal = "ShootableHeal";
    public const string ShootableDie = "ShootableDie";
    public const string ShootableReset = "ShootableReset";
    public const string ShootableAddStatusEffect = "ShootableAddStatusEffect";
    public const string ControlledByHuman = "ControlledByHuman";
    public const string ControlledByHumanBot = "ControlledByHumanBot";
    public const string UnitArmorActivation = "UnitArmorActivation";
    public const string UnitTeleport = "UnitTeleport";
    public const string UnitAddForce = "UnitAddForce";
    public const string ProjectileInstantiate = "ProjectileInstantiate";
    public const string ProjectileImpact = "ProjectileImpact";
    public const string WasCollected = "WasCollected";

    /// <summary>
    /// Each call's argument types in order. A delivered call whose arguments do not fit is refused before it
    /// reaches game code (<see cref="Online.Relay.RelayClient.UseCallContract"/>).
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Type[]> CallArguments = new Dictionary<string, Type[]>
    {
        [GameOverRPC] = [typeof(TEAM_SIDE)],
        [SpawnTeams] = [],
        [ShootGraph] = [typeof(byte[]), typeof(int)],
        [ShootableHit] = [typeof(float), typeof(int), typeof(string)],
        [ShootableHeal] = [typeof(float), typeof(int)],
        [ShootableDie] = [typeof(int)],
        [ShootableReset] = [],
        [ShootableAddStatusEffect] = [typeof(byte[]), typeof(StatusEffect.EffectType), typeof(float)],
        [ControlledByHuman] = [typeof(bool)],
        [ControlledByHumanBot] = [typeof(bool)],
        [UnitArmorActivation] = [typeof(float), typeof(float), typeof(bool)],
        [UnitTeleport] = [typeof(Vector3), typeof(Quaternion), typeof(bool)],
        [UnitAddForce] = [typeof(Vector3), typeof(int)],
        [ProjectileInstantiate] = [typeof(string), typeof(string), typeof(Vector3), typeof(Quaternion), typeof(int)],
        [ProjectileImpact] = [typeof(string), typeof(Vector3), typeof(bool)],
        [WasCollected] = [],
    };

    /// <summary>The game version to connect with.</summary>
    public static string ConnectVersion(bool isProductionBuild) =>
        isProductionBuild ? GameVersion + ProductionSuffix : GameVersion;
}
