namespace QuorData;

/// <summary>
/// Credits one reward with its scripts, A/B test, game modifier, reward flight and sound. Writes drawn and
/// computed quantities into the shared reward value of the loaded record.
/// </summary>
public sealed class RewardDataModel
{
    // The balance counter waits for the flight to land: the flight's duration plus a short settle.
    private const float CounterSettleSeconds = 0.2f;

    /// <summary>Runs the init script, draws the quantity from its interval, then runs the quantity script.</summary>
    public RewardDataModel(RewardData data)
    {
        Data = data;
        RunInitScript();
        IntInterval interval = data.QuantityInterval;
        if (interval.min != 0 || interval.max != 0) data.Quantity = ModelRandom.Range(interval.min, interval.max);
        if (!string.IsNullOrEmpty(data.QuantityScript)) data.Quantity = RecordScripts.RunInt(data.QuantityScript, data);
    }

    public RewardData Data { get; set; }

    public void RunInitScript() => RecordScripts.Run(Data.initScript, this);

    public void RunActionScript() => RecordScripts.Run(Data.actionScript, this);

    /// <summary>Credits the whole reward at once, with no show.</summary>
    public void Collect() => Collect(1f, 0f);

    /// <summary>
    /// Credits <paramref name="percentage"/> of the quantity, rounded to the nearest whole number (halves to
    /// even); the balance counter animates after <paramref name="animDelay"/> seconds.
    /// </summary>
    public void Collect(float percentage, float animDelay)
    {
        int quantity = (int)MathF.Round(Data.Quantity * percentage, MidpointRounding.ToEven);
        RuleServices.Player.AddCurrency(Data.Type, quantity, animDelay, !Data.isPaid, Data.RefID);
        if (Data.modificator != null) RuleServices.AddModificator(Data.modificator.RefID ?? "");
        RunActionScript();
    }

    public float Collect(float percentage, IInterfaceElement? originElement) => Collect(percentage, originElement, 0f);

    /// <summary>
    /// Credits at once and, from an element, schedules the reward flight after <paramref name="delay"/> seconds.
    /// Returns how long the show lasts, 0 without flight.
    /// </summary>
    public float Collect(float percentage, IInterfaceElement? originElement, float delay)
    {
        if (Data.ABTestingQuantity != null)
        {
            Data.Quantity = (int)RuleServices.Player.StartABTestingValue(Data.ABTestingQuantity, -1);
        }
        if (originElement == null)
        {
            Collect(percentage, 0f);
            return 0f;
        }
        IRuleInterface shows = RuleServices.Interface;
        float showSeconds = 0f;
        if (HasFlight(Data.Type))
        {
            CurrencyType type = Data.Type;
            int quantity = Data.Quantity;
            bool isPaid = Data.isPaid;
            shows.scheduler.Invoke(delay, () => shows.PopResourcesOnElement(type, quantity, originElement, isPaid));
            showSeconds = shows.PopResourceDurationSeconds + delay;
        }
        Collect(percentage, shows.PopResourceDurationSeconds + CounterSettleSeconds);
        return showSeconds;
    }

    /// <summary>Collects like the element form and locks touch input while the show lasts.</summary>
    public float SafeCollect(float percentage, IInterfaceElement? originElement, float delay)
    {
        float seconds = Collect(percentage, originElement, delay);
        ModelShell.LockForDuration(seconds, string.Empty);
        return seconds;
    }

    public string GetPrefabName() =>
        Data.Type == CurrencyType.NONE ? string.Empty : RuleServices.Interface.GetPrefabNameForCurrency(Data.Type);

    public void PlaySound()
    {
        string? cue = Data.Type switch
        {
            CurrencyType.COINS => "UI_GenCollectGold",
            CurrencyType.DIAMOND => "UI_GenCollectDiamond",
            CurrencyType.XP => "UI_GenCollectXP",
            CurrencyType.CARD => "UI_GenCollectCard",
            _ => null,
        };
        if (cue != null) ModelShell.PlaySound(cue, 0f);
    }

    public string ToReadableString() => string.Empty;

    public void MakeItemJumpAndKill(IInterfaceElement element)
    {
    }

    private static bool HasFlight(CurrencyType type) =>
        type is not (CurrencyType.NONE or CurrencyType.REAL_MONEY or CurrencyType.CHEST);
}
