using System.Text.Json.Serialization;
using Framework.Save;

namespace Zarn.Social;

/// <summary>An opponent met in battle, saved inside the social manager's storage, to be drawn again later.</summary>
public sealed class EncounterModel : SaveData
{
    public string? name
    {
        get => GetProperty<string>(nameof(name));
        set => SetProperty(nameof(name), value);
    }

    public string? countryIsoCode
    {
        get => GetProperty<string>(nameof(countryIsoCode));
        set => SetProperty(nameof(countryIsoCode), value);
    }

    public string? carID
    {
        get => GetProperty<string>(nameof(carID));
        set => SetProperty(nameof(carID), value);
    }

    public string? activeSkinID
    {
        get => GetProperty<string>(nameof(activeSkinID));
        set => SetProperty(nameof(activeSkinID), value);
    }

    /// <summary>Drawn already in this run; never saved.</summary>
    [JsonIgnore]
    public bool isUsed { get; set; }
}
