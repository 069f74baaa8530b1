using Framework.Save;

namespace Zarn.Platform;

/// <summary>The install attribution kept in the account record: network, campaign, ad group and creative.</summary>
public sealed class InstallData : SaveData
{
    public string? Network { get => GetProperty<string>(nameof(Network)); set => SetProperty(nameof(Network), value); }

    public string? Campaign
    {
        get => GetProperty<string>(nameof(Campaign));
        set => SetProperty(nameof(Campaign), value);
    }

    public string? AdGroup { get => GetProperty<string>(nameof(AdGroup)); set => SetProperty(nameof(AdGroup), value); }

    public string? Creative
    {
        get => GetProperty<string>(nameof(Creative));
        set => SetProperty(nameof(Creative), value);
    }
}
