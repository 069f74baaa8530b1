using System.Text.Json;

namespace Zarn.App.Sound.Middleware;

/// <summary>
/// A sound bank of the stand-in middleware: a manifest mapping event names to a clip (with loop and music flags)
/// or to the play event it stops.
/// </summary>
public sealed class MiddlewareBank
{
    private MiddlewareBank(string name, Dictionary<uint, BankEvent> events)
    {
        Name = name;
        Events = events;
    }

    public string Name { get; }

    /// <summary>The bank's events by id.</summary>
    public IReadOnlyDictionary<uint, BankEvent> Events { get; }

    /// <exception cref="JsonException">Not a bank manifest.</exception>
    public static MiddlewareBank Parse(string name, string json)
    {
        using var document = JsonDocument.Parse(json);
        var events = new Dictionary<uint, BankEvent>();
        foreach (var entry in document.RootElement.GetProperty("events").EnumerateObject())
        {
            var value = entry.Value;
            string? clip = value.TryGetProperty("clip", out var c) ? c.GetString() : null;
            string? stops = value.TryGetProperty("stops", out var s) ? s.GetString() : null;
            bool loop = value.TryGetProperty("loop", out var l) && l.GetBoolean();
            bool music = value.TryGetProperty("music", out var m) && m.GetBoolean();
            uint id = SoundMiddleware.NameToId(entry.Name);
            events[id] = new BankEvent(entry.Name, clip, loop, music, stops == null ? 0
                : SoundMiddleware.NameToId(stops));
        }
        return new MiddlewareBank(name, events);
    }
}

/// <param name="Name">The event's name as the bank spells it.</param>
/// <param name="Clip">The clip it plays (a streaming-asset path), or none for a stop event.</param>
/// <param name="Loop">The clip loops until stopped.</param>
/// <param name="Music">Scaled by the music volume rather than the effects volume.</param>
/// <param name="StopsEventId">The play event this one stops; 0 for a play event.</param>
public readonly record struct BankEvent(string Name, string? Clip, bool Loop, bool Music, uint StopsEventId);
