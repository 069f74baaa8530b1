using Vexel;

namespace QuorData.Scripts;

/// <summary>
/// What the record scripts and the data layer's rules reach outside the data layer. The host sets each service
/// once its subsystem is up; a script that needs a service not set yet fails, and the script bridge reports it.
/// Main thread only.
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

    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static IScriptPlayer Player { get => Require(_player); set => _player = value; }

    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static IScriptRules Rules { get => Require(_rules); set => _rules = value; }

    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static IScriptScreens Screens { get => Require(_screens); set => _screens = value; }

    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static IScriptGameFlow GameFlow { get => Require(_gameFlow); set => _gameFlow = value; }

    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static IScriptBattleFlow BattleFlow { get => Require(_battleFlow); set => _battleFlow = value; }

    /// <summary>The random source of opponent and deck generation; the host seeds it.</summary>
    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static RandomSource Random { get => Require(_random); set => _random = value; }

    /// <summary>The game time now, from the trusted clock.</summary>
    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static Func<DateTime> Now { get => Require(_now); set => _now = value; }

    /// <summary>Forgets every service (a new host, or the end of a test).</summary>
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

    private static T Require<T>(T? service) where T : class =>
        service ?? throw new InvalidOperationException(typeof(T).Name + " is not available to record scripts");
}
