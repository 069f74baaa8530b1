using Framework.Localization;

namespace Zarn.Platform;

// The record's saved keys, each named as the storage names it.
public sealed partial class QRUserData
{
    /// <summary>Launches counted; 1 on the first.</summary>
    public int LaunchCount
    {
        get => GetProperty<int>(nameof(LaunchCount));
        set => SetProperty(nameof(LaunchCount), value);
    }

    /// <summary>-1 from creation on; spelled as the saves spell it.</summary>
    public float FirstLauchTime
    {
        get => GetProperty<float>(nameof(FirstLauchTime));
        set => SetProperty(nameof(FirstLauchTime), value);
    }

    /// <summary>-1 from creation on; spelled as the saves spell it.</summary>
    public float LastLauchTime
    {
        get => GetProperty<float>(nameof(LastLauchTime));
        set => SetProperty(nameof(LastLauchTime), value);
    }

    /// <summary>Whether the Google Play sign-in is tried at start.</summary>
    public bool GooglePlayAutoLogin
    {
        get => GetProperty<bool>(nameof(GooglePlayAutoLogin));
        set => SetProperty(nameof(GooglePlayAutoLogin), value);
    }

    /// <summary>The installation's play data id, a GUID.</summary>
    public string? PlayId
    {
        get => GetProperty<string>(nameof(PlayId));
        set => SetProperty(nameof(PlayId), value);
    }

    /// <summary>The language key ("FR"); writing it also switches the texts to it.</summary>
    public string? Language
    {
        get => GetProperty<string>(nameof(Language));
        set
        {
            SetProperty(nameof(Language), value);
            LocalizationManager.Instance.SetLanguage(value);
        }
    }

    public bool WantToUseData
    {
        get => GetProperty<bool>(nameof(WantToUseData));
        set => SetProperty(nameof(WantToUseData), value);
    }

    /// <summary>The name the player chose.</summary>
    public string? CustomName
    {
        get => GetProperty<string>(nameof(CustomName));
        set => SetProperty(nameof(CustomName), value);
    }

    /// <summary>The full Facebook name.</summary>
    public string? FacebookName
    {
        get => GetProperty<string>(nameof(FacebookName));
        set => SetProperty(nameof(FacebookName), value);
    }

    public string? GameCenterName
    {
        get => GetProperty<string>(nameof(GameCenterName));
        set => SetProperty(nameof(GameCenterName), value);
    }

    public string? GooglePlayName
    {
        get => GetProperty<string>(nameof(GooglePlayName));
        set => SetProperty(nameof(GooglePlayName), value);
    }

    /// <summary>Whether the Facebook login is tried at start.</summary>
    public bool FacebookAutoLogin
    {
        get => GetProperty<bool>(nameof(FacebookAutoLogin));
        set => SetProperty(nameof(FacebookAutoLogin), value);
    }

    public bool IsUnderage
    {
        get => GetProperty<bool>(nameof(IsUnderage));
        set => SetProperty(nameof(IsUnderage), value);
    }

    public string? Gender
    {
        get => GetProperty<string>(nameof(Gender));
        set => SetProperty(nameof(Gender), value);
    }

    public string? Location
    {
        get => GetProperty<string>(nameof(Location));
        set => SetProperty(nameof(Location), value);
    }

    public string? Hometown
    {
        get => GetProperty<string>(nameof(Hometown));
        set => SetProperty(nameof(Hometown), value);
    }

    /// <summary>The large profile picture's address.</summary>
    public string? PictureUrl
    {
        get => GetProperty<string>(nameof(PictureUrl));
        set => SetProperty(nameof(PictureUrl), value);
    }

    /// <summary>The country code as the geolocation gave it.</summary>
    public string? geolocalizedCountry
    {
        get => GetProperty<string>(nameof(geolocalizedCountry));
        set => SetProperty(nameof(geolocalizedCountry), value);
    }

    /// <summary>The trusted clock's correction kept for offline use, in seconds.</summary>
    public long UnbiasedTimeLocalOffset
    {
        get => GetProperty<long>(nameof(UnbiasedTimeLocalOffset));
        set => SetProperty(nameof(UnbiasedTimeLocalOffset), value);
    }

    /// <summary>The device's advertising id.</summary>
    public string? AdvertisingId
    {
        get => GetProperty<string>(nameof(AdvertisingId));
        set => SetProperty(nameof(AdvertisingId), value);
    }

    /// <summary>The install attribution; none until received.</summary>
    public InstallData? Install
    {
        get => GetProperty<InstallData>(nameof(Install));
        set => SetProperty(nameof(Install), value);
    }
}
