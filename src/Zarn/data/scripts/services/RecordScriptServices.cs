using Vexel;
using Zarn.Game;

namespace QuorData.Scripts;

/// <summary>
/// What the record scripts and the data layer's rules reach outside the data layer. A host may set each
/// service. Left unset, the player, the rules, the random source and the clock are those of the running game,
/// looked up at each read: the installed player record, the data managers of the current broker, the current
/// engine's seeded generator and the trusted clock. The screens, the game flow and the battle flow have no
/// default: a script that needs one not set fails, and the script bridge reports it. Main thread only.
/// </summary>
public static class RecordScriptServices
{
    private static IScriptPlayer? _player;
    private static IScriptRules? _rules;
    private static IScriptScreens? _screens;
    private static IScriptGameFlow? _gameFlow;
    private static IScriptBattleFlow? _battleFlow;
    private static RandomSource? _random;
    private static Func<DateTime>? _now;

    /// <summary>The player record installed by the game logics, unless set.</summary>
    /// <exception cref="InvalidOperationException">Read while neither set nor installed.</exception>
    public static IScriptPlayer Player { get => Require(_player ?? User.Instance); set => _player = value; }

    /// <summary>The rules of the current broker's data managers, unless set.</summary>
    public static IScriptRules Rules { get => _rules ?? DataManagerRules.Shared; set => _rules = value; }

    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static IScriptScreens Screens { get => Require(_screens); set => _screens = value; }

    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static IScriptGameFlow GameFlow { get => Require(_gameFlow); set => _gameFlow = value; }

    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static IScriptBattleFlow BattleFlow { get => Require(_battleFlow); set => _battleFlow = value; }

    /// <summary>The random source of opponent and deck generation: the current engine's, unless set.</summary>
    /// <exception cref="InvalidOperationException">Read while not set and no engine is current.</exception>
    public static RandomSource Random { get => Require(_random ?? Engine.Current?.Random); set => _random = value; }

    /// <summary>The game time now, from the trusted clock unless set.</summary>
    public static Func<DateTime> Now { get => _now ?? TrustedNow; set => _now = value; }

    /// <summary>Forgets every service set, back to the defaults (a new host, or the end of a test).</summary>
    public static void Clear()
    {
        _player = null;
        _rules = null;
        _screens = null;
        _gameFlow = null;
        _battleFlow = null;
        _random = null;
        _now = null;
    }

    private static DateTime TrustedNow() => UnbiasedTime.Instance.Now;

    private static T Require<T>(T? service) where T : class =>
        service ?? throw new InvalidOperationException(typeof(T).Name + " is not available to record scripts");
}
