namespace QuorData;

/// <summary>Credits every reward of a loot, one after another with a short show when an element hosts it.</summary>
public sealed class LootDataModel
{
    /// <summary>Seconds between two rewards of the show.</summary>
    public const float collectTimePerItem = 0.5f;

    /// <summary>Seconds after which the requesting element is restored.</summary>
    public const float updateDelay = 2.0f;

    private const string NotEnoughResourcesScreen = "NotEnoughResources";

    private readonly RewardDataModel[] _rewards;

    /// <summary>Makes one reward model per reward, so each reward's init script and quantity rules run now.</summary>
    public LootDataModel(LootData data)
    {
        Data = data;
        _rewards = (data.rewards ?? new List<RewardData>()).Select(reward => new RewardDataModel(reward)).ToArray();
    }

    public LootData Data { get; set; }

    public IReadOnlyList<RewardDataModel> Rewards => _rewards;

    public float MaxCollectTime => _rewards.Length * collectTimePerItem;

    public float CollectTime => MathF.Max(_rewards.Length * collectTimePerItem, updateDelay);

    public void Collect()
    {
        foreach (RewardDataModel reward in _rewards) reward.Collect();
    }

    public float Collect(IInterfaceElement? requestingElement) => Collect(requestingElement, 1f);

    /// <summary>
    /// The show: input locked while rewards fly and are credited one every half second, the element restored
    /// after two seconds. Without a live element, everything is credited in full at once and 0 returned.
    /// </summary>
    public float Collect(IInterfaceElement? requestingElement, float percentage)
    {
        if (requestingElement == null || requestingElement.IsDestroyed)
        {
            Collect();
            return 0f;
        }
        ModelShell.LockForDuration(MaxCollectTime, string.Empty);
        Framework.Core.Invoker scheduler = RuleServices.Interface.scheduler;
        for (int i = 0; i < _rewards.Length; i++)
        {
            RewardDataModel reward = _rewards[i];
            scheduler.Invoke(i * collectTimePerItem,
                () => reward.Collect(percentage, requestingElement));
        }
        var host = requestingElement.UIGameObject;
        if (host != null) ModelShell.InvokeOnObject(host, updateDelay, () => Restore(requestingElement));
        return CollectTime;
    }

    public string ToReadableString()
    {
        var text = new System.Text.StringBuilder();
        foreach (RewardDataModel reward in _rewards)
        {
            string part = reward.ToReadableString();
            if (part.Length == 0) continue;
            if (text.Length > 0) text.Append(" - ");
            text.Append(part);
        }
        return text.ToString();
    }

    private static void Restore(IInterfaceElement element)
    {
        element.Opacity = 1f;
        element.Update();
        ModelShell.CloseScreen(NotEnoughResourcesScreen);
    }
}
