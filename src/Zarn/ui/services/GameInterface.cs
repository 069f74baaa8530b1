using Framework.Core;
using QuorData;

namespace Zarn.UI;

/// <summary>
/// The interface services in their least form: the deferred-call scheduler and the reward flight, which is
/// announced through <see cref="ResourcesPopped"/> until the resource bars exist.
/// </summary>
public sealed partial class GameInterface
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
    public Invoker scheduler { get; private set; } = new("GameInterface");

    /// <summary>The element the tutorial currently highlights, or none.</summary>
    public IInterfaceElement? elementSelectedByTutorial { get; set; }

    /// <summary>Kills the pending deferred calls, makes a new scheduler and forgets the tutorial's element.</summary>
    public void Reset()
    {
        scheduler.KillAll();
        scheduler = new Invoker("GameInterface");
        elementSelectedByTutorial = null;
    }

    /// <summary>Raised for each reward flight: currency, value, origin element, paid flag.</summary>
    public event Action<CurrencyType, int, IInterfaceElement?, bool>? ResourcesPopped;

    public void PopResourcesOnElement(
        CurrencyType currency,
        int value,
        IInterfaceElement? requestingElement,
        bool isPaid) =>
        ResourcesPopped?.Invoke(currency, value, requestingElement, isPaid);

    /// <summary>The deck button the menu registered; none until it does.</summary>
    public IInterfaceElement? deckButton { get; set; }

    /// <summary>Asks the registered deck button to refresh; nothing without a live one.</summary>
    public void RefreshDeckButton()
    {
        if (deckButton is { IsDestroyed: false } button) button.CallFunction("Refresh");
    }

    /// <summary>The asset name of the currency's flying icon.</summary>
    public string GetPrefabNameForCurrency(CurrencyType currency) => "Pop" + currency;
}
