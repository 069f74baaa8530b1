using Framework.Core;
using QuorData;

namespace Zarn.UI;

/// <summary>
/// The interface services in their least form: the deferred-call scheduler and the reward flight, which is
/// announced through <see cref="ResourcesPopped"/> until the resource bars exist.
/// </summary>
public sealed class GameInterface
{
    /// <summary>Seconds a reward flight takes.</summary>
    public const float DefautPopResourceDuration = 0.5f;

    private static readonly WorldLocal<GameInterface> _instances = new(static () => new GameInterface());

    public static GameInterface Instance
    {
        get => _instances.Value;
        set => _instances.Current = value;
    }

    /// <summary>Deferred calls of the interface, on game time.</summary>
    public Invoker scheduler { get; } = new("GameInterface");

    /// <summary>Raised for each reward flight: currency, value, origin element, paid flag.</summary>
    public event Action<CurrencyType, int, IInterfaceElement?, bool>? ResourcesPopped;

    public void PopResourcesOnElement(
        CurrencyType currency,
        int value,
        IInterfaceElement? requestingElement,
        bool isPaid) =>
        ResourcesPopped?.Invoke(currency, value, requestingElement, isPaid);

    /// <summary>The asset name of the currency's flying icon.</summary>
    public string GetPrefabNameForCurrency(CurrencyType currency) => "Pop" + currency;
}
