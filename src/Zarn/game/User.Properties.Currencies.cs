// Saved properties of the player record: each lives in the bag under its own name unless a key is given.
using System.Text.Json.Serialization;
using Framework.Core;

namespace Zarn.Game;

public sealed partial class User
{
    /// <summary>
    /// Whenever Initialize finds no unlocked unit, InitNewPlayerData overwrites this with the
    /// StartABTestingValue result, cut to a whole number by the int cast.
    /// </summary>
    public int coins
    {
        get => GetProperty<int>(nameof(coins));
        set => SetProperty(nameof(coins), value);
    }

    public int diamonds
    {
        get => GetProperty<int>(nameof(diamonds));
        set => SetProperty(nameof(diamonds), value);
    }

    /// <summary>
    /// GetXpPercentage divides this by the need for the current level, as a float: 50 of a required
    /// 200 gives 0.25, where integer division would give 0.
    /// </summary>
    public int xp
    {
        get => GetProperty<int>(nameof(xp));
        set => SetProperty(nameof(xp), value);
    }

    /// <summary>
    /// GetRequiredXpForNextLevel passes this value on as it stands, without adding 1.
    /// </summary>
    public int level
    {
        get => GetProperty<int>(nameof(level));
        set => SetProperty(nameof(level), value);
    }

    public int missionMedals
    {
        get => GetProperty<int>(nameof(missionMedals));
        set => SetProperty(nameof(missionMedals), value);
    }

    public int zarn
    {
        get => GetProperty<int>(nameof(zarn));
        set => SetProperty(nameof(zarn), value);
    }

    /// <summary>
    /// Stored apart from zarn: neither setter moves the other, so code that changes both must write
    /// both.
    /// </summary>
    public int lifeTimeZarn
    {
        get => GetProperty<int>(nameof(lifeTimeZarn));
        set => SetProperty(nameof(lifeTimeZarn), value);
    }

    public int zarnPoints
    {
        get => GetProperty<int>(nameof(zarnPoints));
        set => SetProperty(nameof(zarnPoints), value);
    }

    /// <summary>
    /// Null until CreateMissingCollections fills it during Initialize.
    /// </summary>
    [JsonConverter(typeof(PlainMapConverter<int>))]
    public ObservableDictionary<string, int>? customCurrency
    {
        get => GetProperty<ObservableDictionary<string, int>>(nameof(customCurrency));
        set => SetProperty(nameof(customCurrency), value);
    }
}
