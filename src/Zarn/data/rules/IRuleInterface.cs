using Framework.Core;

namespace QuorData;

/// <summary>The interface services as the rule models use them: the reward flights and their scheduler.</summary>
public interface IRuleInterface
{
    /// <summary>The scheduler the reward shows are timed on.</summary>
    Invoker scheduler { get; }

    /// <summary>How long a reward flight lasts, in seconds.</summary>
    float PopResourceDurationSeconds { get; }

    /// <summary>Flies tokens of the currency from the element into its resource bar.</summary>
    void PopResourcesOnElement(CurrencyType currency, int value, IInterfaceElement? requestingElement, bool isPaid);

    string GetPrefabNameForCurrency(CurrencyType currency);
}
