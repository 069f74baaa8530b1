using Framework.Core;
using QuorData;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Game;

public sealed partial class ObjectiveModel
{
    /// <summary>Flies the medals and the reward to the button, then completes one level once they landed.</summary>
    public void Collect(IInterfaceElement? button)
    {
        var rewards = new List<RewardData> { new(CurrencyType.MISSION_MEDAL, data?.medalsReward ?? 0) };
        if (data?.rewardData is { } reward) rewards.Add(reward);
        float seconds = new LootDataModel(new LootData { rewards = rewards }).Collect(button);
        button?.Update();
        ModelShell.LockControl(CollectLock);
        GameInterface.Instance.scheduler.Invoke(seconds, () => CompleteObjective(1));
    }

    public void CompleteObjective(int nbOfLevel)
    {
        ModelShell.UnlockControl(CollectLock);
        levelCollected += nbOfLevel;
        if (parentMail != null) MailManager.Instance.RemoveMail(parentMail);
        ObjectiveManager.Instance.CompleteObjective(this);
    }

    /// <summary>
    /// How many further levels are complete. The count stops at the mission's number of targets (at most
    /// <see cref="MaxLevelsPerCount"/>), so a percentage script that ignores the level cannot loop for ever.
    /// </summary>
    public int FoundAllCollectAvailable()
    {
        int start = levelCollected;
        int bound = data?.targetValues is { Count: > 0 } targets
            ? Math.Min(targets.Count, MaxLevelsPerCount)
            : MaxLevelsPerCount;
        int count = 0;
        while (GetPercentage() >= 1f)
        {
            if (count == bound)
            {
                Log.Error("Mission " + refID + " stays complete past " + bound + " levels; counting stopped");
                break;
            }
            levelCollected++;
            count++;
        }
        levelCollected = start;
        return count;
    }
}
