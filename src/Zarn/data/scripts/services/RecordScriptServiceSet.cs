using Framework.Core;
using Vexel;

namespace QuorData.Scripts;

/// <summary>
/// The services of one world's record scripts (see <see cref="RecordScriptServices"/>). The composition root
/// wires where the installed player record and the trusted clock come from; the data layer knows neither.
/// </summary>
public sealed class RecordScriptServiceSet
{
    internal static readonly WorldLocal<RecordScriptServiceSet> Worlds = new(static () => new RecordScriptServiceSet());

    public IScriptPlayer? Player { get; set; }
    public IScriptRules? Rules { get; set; }
    public IScriptScreens? Screens { get; set; }
    public IScriptGameFlow? GameFlow { get; set; }
    public IScriptBattleFlow? BattleFlow { get; set; }
    public IScriptMatch? Match { get; set; }
    public IScriptSocial? Social { get; set; }
    public RandomSource? Random { get; set; }
    public Func<DateTime>? Now { get; set; }

    /// <summary>The player record the game installed, read when <see cref="Player"/> is unset.</summary>
    public Func<IScriptPlayer?> InstalledPlayer { get; set; } = static () => null;

    /// <summary>The trusted game time, read when <see cref="Now"/> is unset; the world's clock by default.</summary>
    public Func<DateTime> TrustedNow { get; set; } = static () => WorldClock.Current.GetLocalNow().DateTime;

    /// <summary>Makes this the service set of the engine's world.</summary>
    public void Install(Engine engine) => Worlds.Set(engine, this);

    /// <summary>Forgets every service set, keeping the wiring of the installed player and the clock.</summary>
    public void Clear()
    {
        Player = null;
        Rules = null;
        Screens = null;
        GameFlow = null;
        BattleFlow = null;
        Match = null;
        Social = null;
        Random = null;
        Now = null;
    }
}
