using Framework.Save;

namespace Zarn.Game;

/// <summary>The saved cache entry of one club or news-feed message, kept per journal id.</summary>
public sealed class TimeLineEventCache : SaveData
{
    /// <summary>The journal entry's id.</summary>
    public string? ID
    {
        get => GetProperty<string>(nameof(ID));
        set => SetProperty(nameof(ID), value);
    }

    /// <summary>The entry's payload as UTF-8 text.</summary>
    public string? payloadAsString
    {
        get => GetProperty<string>(nameof(payloadAsString));
        set => SetProperty(nameof(payloadAsString), value);
    }

    public DateTime date
    {
        get => GetProperty<DateTime>(nameof(date));
        set => SetProperty(nameof(date), value);
    }

    /// <summary>Declared by the saved form; nothing writes it.</summary>
    public string? Owner
    {
        get => GetProperty<string>(nameof(Owner));
        set => SetProperty(nameof(Owner), value);
    }
}
