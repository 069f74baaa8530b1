using Framework.Core;
using Vexel;

namespace QuorData;

/// <summary>
/// What the data layer's rules reach above the data layer, in the current world: the player record, the
/// interface services, the game modifiers, the trackers, the battle's unit classes and the achievement service.
/// The composition root wires them (<see cref="RuleServiceSet"/>); a rule that needs one left unwired fails and
/// names it. Main thread only.
/// </summary>
public static class RuleServices
{
    private static RuleServiceSet Set => RuleServiceSet.Worlds.Value;

    /// <exception cref="InvalidOperationException">No player record is installed.</exception>
    public static IRulePlayer Player => Require(Set.Player(), "player record");

    /// <exception cref="InvalidOperationException">Not wired.</exception>
    public static IRuleInterface Interface => Require(Set.Interface, "interface services");

    /// <summary>Turns on the game modifier of that id.</summary>
    public static void AddModificator(string refId) => Require(Set.AddModificator, "game modifiers")(refId);

    /// <summary>Sends an analytics event.</summary>
    public static void TrackEvent(string name, Dictionary<string, object?> properties) =>
        Require(Set.TrackEvent, "trackers")(name, properties);

    /// <summary>Whether the battle has a unit class for the card: a unit without one is never offered.</summary>
    public static bool HasUnitClass(string unitId) => Require(Set.HasUnitClass, "unit classes")(unitId);

    /// <summary>A new achievement reporter of this system, or none when none is wired.</summary>
    public static IAchievementService? CreateAchievementService() => Set.AchievementService?.Invoke();

    /// <summary>Hands the offer wall's credit receiver to the advertisements; nothing when none is wired.</summary>
    public static void SetOfferWallReceiver(Func<int, int, bool> receiver) => Set.OfferWallReceiver?.Invoke(receiver);

    private static T Require<T>(T? service, string what) where T : class =>
        service ?? throw new InvalidOperationException("Not available to the data rules: " + what);
}

/// <summary>The rule services of one world (see <see cref="RuleServices"/>).</summary>
public sealed class RuleServiceSet
{
    internal static readonly WorldLocal<RuleServiceSet> Worlds = new(static () => new RuleServiceSet());

    public Func<IRulePlayer?> Player { get; init; } = static () => null;
    public IRuleInterface? Interface { get; init; }
    public Action<string>? AddModificator { get; init; }
    public Action<string, Dictionary<string, object?>>? TrackEvent { get; init; }
    public Func<string, bool>? HasUnitClass { get; init; }
    public Func<IAchievementService?>? AchievementService { get; init; }
    public Action<Func<int, int, bool>>? OfferWallReceiver { get; init; }

    /// <summary>Makes this the rule service set of the engine's world.</summary>
    public void Install(Engine engine) => Worlds.Set(engine, this);
}
