using Framework.Core;
using QuorData;

namespace Zarn.UI;

/// <summary>What the data rules reach of the interface services: the current world's, read at each call.</summary>
public sealed class RuleInterface : IRuleInterface
{
    public Invoker scheduler => GameInterface.Instance.scheduler;

    public float PopResourceDurationSeconds => GameInterface.DefautPopResourceDuration;

    public void PopResourcesOnElement(
        CurrencyType currency,
        int value,
        IInterfaceElement? requestingElement,
        bool isPaid) => GameInterface.Instance.PopResourcesOnElement(currency, value, requestingElement, isPaid);

    public string GetPrefabNameForCurrency(CurrencyType currency) =>
        GameInterface.Instance.GetPrefabNameForCurrency(currency);
}
