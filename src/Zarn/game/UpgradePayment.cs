using QuorData;
using Zarn.UI;

namespace Zarn.Game;

/// <summary>
/// One upgrade payment of a card. The payment reports twice, in either order: its answer (taken now) and its
/// callback (possibly after the coins' flight); whichever comes first applies the upgrade, and only once.
/// </summary>
internal sealed class UpgradePayment(UnitModel card, IInterfaceElement? button)
{
    private bool _applied;

    /// <summary>Keeps the card as it stands for the window, grants the level's experience, then raises the level.</summary>
    public void Apply()
    {
        if (_applied) return;
        _applied = true;
        card.KeepLevelUpSnapshot();
        // The reward reads the level it is for: taken before the level rises.
        new RewardDataModel(card.GetLevelUpReward()).Collect(1f, null);
        card.IncrementLevel(button);
    }

    public void OnPaid(bool success)
    {
        if (!success) return;
        Apply();
        card.OnPayUpgradeEnded(true);
    }
}
