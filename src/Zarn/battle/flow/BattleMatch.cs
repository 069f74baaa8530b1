using Framework.Core;
using Vexel;

namespace Zarn.Battle.Flow;

/// <summary>
/// The current world's match (see <see cref="IBattleMatch"/>), read at each use: the composition root names where
/// it comes from, so the battle never names the online layer's match manager.
/// </summary>
public static class BattleMatch
{
    private static readonly WorldLocal<Func<IBattleMatch>> _sources = new();

    /// <exception cref="InvalidOperationException">No match is wired in this world.</exception>
    public static IBattleMatch Current =>
        (_sources.Current ?? throw new InvalidOperationException("No match is wired in this world"))();

    /// <summary>Names where that engine's world finds its match.</summary>
    public static void Install(Engine engine, Func<IBattleMatch> source) => _sources.Set(engine, source);
}
