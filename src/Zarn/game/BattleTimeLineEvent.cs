using System.Globalization;
using System.Text.Json.Serialization;
using Framework.Save;
using Vexel;

namespace Zarn.Game;

/// <summary>One event of a battle's timeline: when, what, its value or position, and the unit concerned.</summary>
public sealed class BattleTimeLineEvent : SaveData
{
    private const string TimeKey = "timeFromStart";

    /// <summary>Milliseconds from the battle clock's start to the event.</summary>
    [JsonPropertyName(TimeKey)]
    public float timeStamp
    {
        get => GetProperty<float>(TimeKey);
        set => SetProperty(TimeKey, value);
    }

    /// <summary>The event's value when it has one, otherwise its position as text, otherwise none.</summary>
    public string? position
    {
        get => GetProperty<string>(nameof(position));
        set => SetProperty(nameof(position), value);
    }

    public string? eventName
    {
        get => GetProperty<string>(nameof(eventName));
        set => SetProperty(nameof(eventName), value);
    }

    public string? category
    {
        get => GetProperty<string>(nameof(category));
        set => SetProperty(nameof(category), value);
    }

    /// <summary>The card id of the unit concerned, or none.</summary>
    public string? unitID
    {
        get => GetProperty<string>(nameof(unitID));
        set => SetProperty(nameof(unitID), value);
    }

    /// <summary>A position as the timeline writes it: "(1.0, 2.5, -3.0)".</summary>
    public static string PositionText(Vector3 position) => position.ToString("F1", CultureInfo.InvariantCulture);
}
