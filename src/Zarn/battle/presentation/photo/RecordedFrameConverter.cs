/*
 * Converts one recorded frame between its JSON object and memory, moving the compact "s" texts
 * rather than the pose they encode. Writing copies "s" as it stands, so OnBeforeSerialize must
 * have refilled it after any pose change. Reading leaves the pose fields at their defaults until
 * the take's OnAfterDeserialize decodes its frames in order, since an unchanged item needs the
 * frame before it. The item count of "s" is checked in that later step, not here.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using static Zarn.Battle.Presentation.Photo.CinematicJsonReading;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>
/// A frame as {"s", "e", "fx", "an"}: "s" always, its unchanged items as the number 0; the others only when the
/// frame has some. Reading keeps "s" as written; the pose is decoded afterwards, take by take.
/// </summary>
internal sealed class RecordedFrameConverter : JsonConverter<RecordedFrame>
{
    private static readonly FxDefinitionConverter Effects = new();
    private static readonly AnimDefinitionConverter Moves = new();

    public override RecordedFrame Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var frame = new RecordedFrame();
        ReadMembers(ref reader, "a frame", (ref Utf8JsonReader r, string name) =>
        {
            switch (name)
            {
                // A repeated member replaces the earlier list, as each case assigns the whole
                // field.
                case "s": frame.s = ReadList(ref r, "a frame's \"s\"", ReadItem); return true;
                case "e": frame.e = ReadEvents(ref r); return true;
                case "fx":
                    frame.fx = ReadList(ref r, "a frame's effects",
                        (ref Utf8JsonReader item) => Effects.Read(ref item, typeof(FxDefinition), options));
                    return true;
                case "an":
                    frame.an = ReadList(ref r, "a frame's moves",
                        (ref Utf8JsonReader item) => Moves.Read(ref item, typeof(AnimDefinition), options));
                    return true;
                // False reports the name as not handled here.
                default: return false;
            }
        });
        return frame;
    }

    public override void Write(Utf8JsonWriter writer, RecordedFrame value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("s");
        foreach (string? item in value.s)
        {
            // Null keeps its place as 0 because items are decoded by position: "100", null, null,
            // null, "60.000" becomes ["100",0,0,0,"60.000"].
            if (item is null) writer.WriteNumberValue(0);
            else writer.WriteStringValue(item);
        }
        writer.WriteEndArray();
        if (value.e is { Count: > 0 } events)
        {
            writer.WriteStartObject("e");
            foreach ((string key, string text) in events) writer.WriteString(key, text);
            writer.WriteEndObject();
        }
        // An empty list is left out like a null one, so it reads back as null.
        if (value.fx is { Count: > 0 } effects) WriteList(writer, "fx", effects, Effects, options);
        if (value.an is { Count: > 0 } moves) WriteList(writer, "an", moves, Moves, options);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Quoting matters: the text "0", a first frame's time, stays a string, while the number 0
    /// becomes null, which decoding rejects as a time.
    /// </summary>
    private static string? ReadItem(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String) return ReadText(ref reader, "an \"s\" item");
        // The only number an "s" list holds is the unchanged-value placeholder.
        if (ReadInteger(ref reader, "an \"s\" item") != 0) throw new JsonException("an \"s\" number other than 0");
        return null;
    }

    private static Dictionary<string, string> ReadEvents(ref Utf8JsonReader reader)
    {
        var events = new Dictionary<string, string>();
        ReadMembers(ref reader, "a frame's events", (ref Utf8JsonReader r, string key) =>
        {
            // Checked before storing, so after eight distinct keys a ninth member throws even if
            // it repeats a key; below that, the last duplicate wins.
            if (events.Count == 8) throw new JsonException("a frame holds more than 8 events");
            events[key] = ReadText(ref r, "an event's text");
            return true;
        });
        return events;
    }

    private static void WriteList<T>(
        Utf8JsonWriter writer,
        string name,
        List<T> items,
        JsonConverter<T> converter,
        JsonSerializerOptions options)
    {
        writer.WriteStartArray(name);
        foreach (T item in items) converter.Write(writer, item, options);
        writer.WriteEndArray();
    }
}
