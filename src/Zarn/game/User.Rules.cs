using QuorData;

namespace Zarn.Game;

// The record as the data layer's rules see it: the members it spells alike implement the rules' view as they are.
public sealed partial class User : IRulePlayer
{
    IEnumerable<IRuleUnit> IRulePlayer.RuleUnits => allUnits.Values;

    IRuleUnit IRulePlayer.GetRuleUnit(string id) => allUnits[id];

    bool IRulePlayer.PayPrice(
        CostData? cost,
        Action<bool> onComplete,
        IInterfaceElement? requestingElement,
        string? objectId) => PayPrice(cost, success => onComplete(success), requestingElement, objectId);
}
