using Framework.Save;

namespace Zarn.Game;

/// <summary>The result of a finished season, in its least form: the season and the final rank.</summary>
public sealed class EndOfSeasonResult : SaveData
{
    public string? season
    {
        get => GetProperty<string>(nameof(season));
        set => SetProperty(nameof(season), value);
    }

    public int rank
    {
        get => GetProperty<int>(nameof(rank));
        set => SetProperty(nameof(rank), value);
    }
}
