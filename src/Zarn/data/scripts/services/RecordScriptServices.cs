using Vexel;

namespace QuorData.Scripts;

/// <summary>
/// What the record scripts and the data layer's rules reach outside the data layer, in the current world. A host
/// may set each service. Left unset, the player, the rules, the random source and the clock are those of the
/// running game, looked up at each read: the installed player record, the data managers of the current broker,
/// the current engine's seeded generator and the trusted clock. The screens, the game flow, the battle flow, the
/// match and the social features have no default: a script that needs one not set fails, and the script bridge
/// reports it. Main thread only.
/// </summary>
public static class RecordScriptServices
{
    private static RecordScriptServiceSet Set => RecordScriptServiceSet.Worlds.Value;

    /// <summary>The player record installed by the game logics, unless set.</summary>
    /// <exception cref="InvalidOperationException">Read while neither set nor installed.</exception>
    public static IScriptPlayer Player
    {
        get => Require(Set.Player ?? Set.InstalledPlayer());
        set => Set.Player = value;
    }

    /// <summary>The player record as <see cref="Player"/> gives it, or none while neither set nor installed.</summary>
    public static IScriptPlayer? PlayerOrNone => Set.Player ?? Set.InstalledPlayer();

    /// <summary>The rules of the current broker's data managers, unless set.</summary>
    public static IScriptRules Rules { get => Set.Rules ?? DataManagerRules.Shared; set => Set.Rules = value; }

    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static IScriptScreens Screens { get => Require(Set.Screens); set => Set.Screens = value; }

    /// <summary>The screens as <see cref="Screens"/> gives them, or none while not set.</summary>
    public static IScriptScreens? ScreensOrNone => Set.Screens;

    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static IScriptGameFlow GameFlow { get => Require(Set.GameFlow); set => Set.GameFlow = value; }

    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static IScriptBattleFlow BattleFlow { get => Require(Set.BattleFlow); set => Set.BattleFlow = value; }

    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static IScriptMatch Match { get => Require(Set.Match); set => Set.Match = value; }

    /// <exception cref="InvalidOperationException">Read while not set.</exception>
    public static IScriptSocial Social { get => Require(Set.Social); set => Set.Social = value; }

    /// <summary>The random source of opponent and deck generation: the current engine's, unless set.</summary>
    /// <exception cref="InvalidOperationException">Read while not set and no engine is current.</exception>
    public static RandomSource Random
    {
        get => Require(Set.Random ?? Engine.Current?.Random);
        set => Set.Random = value;
    }

    /// <summary>The game time now, from the trusted clock unless set.</summary>
    public static Func<DateTime> Now { get => Set.Now ?? Set.TrustedNow; set => Set.Now = value; }

    /// <summary>Forgets every service set, back to the defaults (a new host, or the end of a test).</summary>
    public static void Clear() => Set.Clear();

    private static T Require<T>(T? service) where T : class =>
        service ?? throw new InvalidOperationException(typeof(T).Name + " is not available to record scripts");
}
