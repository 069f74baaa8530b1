using Framework.QuorScript;
using Vexel;

namespace QuorData.Scripts;

/// <summary>The shop gift: the least of its interval times the arena multiplier, rounded up.</summary>
[QuorScriptClass]
public static class Data_ResourcesPackData_ShopGift_packs_0_itemList_rewards_0_QuantityScript
{
    public static int runScript(RewardData data) =>
        Mathf.CeilToInt(data.QuantityInterval.min * RecordScriptServices.Rules.GetArenaMultiplicator(
            RecordScriptServices.Player.arenaLevel));
}
