using Framework.Core;
using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>A bot a projectile's explosion releases: card id, side, card level, owner's view id, place.</summary>
public readonly record struct BotSpawnRequest(
    string classId,
    TEAM_SIDE side,
    int level,
    int ownerViewId,
    Vector3 position,
    Quaternion rotation);

/// <summary>Who creates the bots that projectiles release, per engine; the bot unit installs itself. Without
/// one, a release creates nothing.</summary>
public static class BotSpawns
{
    private static readonly EngineLocal<Action<BotSpawnRequest>> Spawners = new();

    public static void Install(Engine engine, Action<BotSpawnRequest>? spawn) => Spawners.Set(engine, spawn);

    public static void Spawn(BotSpawnRequest request) => Spawners.Value?.Invoke(request);
}
