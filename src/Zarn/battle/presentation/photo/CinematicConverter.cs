/*
 * Turns a Cinematic into JSON and back for CinematicJson, which registers this converter in its
 * options. Reading walks the object through the helpers of CinematicJsonReading, which check each
 * value's kind and size, and hands each frame to RecordedFrameConverter. Only single values and
 * list lengths are checked here; CinematicLimits judges the whole once the object is built.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using static Zarn.Battle.Presentation.Photo.CinematicJsonReading;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>The top level as {"sequences", "charactersID", "title", "message", "isLocked"}: lists always (empty as
/// []), texts when set, "isLocked" only when true. A take is {"frames"}.</summary>
internal sealed class CinematicConverter : JsonConverter<Cinematic>
{
    private static readonly RecordedFrameConverter Frames = new();

    /// <summary>
    /// Members may come in any order; an absent one keeps the default of a new Cinematic, and a
    /// repeated one replaces the earlier value. A JSON null is refused for each known member, since
    /// the helpers expect an exact token kind.
    /// </summary>
    public override Cinematic Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var cinematic = new Cinematic();
        ReadMembers(ref reader, "a cinematic", (ref Utf8JsonReader r, string name) =>
        {
            switch (name)
            {
                case "sequences": cinematic.sequences = ReadList(ref r, "the takes", ReadTake); return true;
                case "charactersID":
                    cinematic.charactersID = ReadList(ref r, "the characters",
                        (ref Utf8JsonReader item) => ReadText(ref item, "a character id"));
                    return true;
                case "title": cinematic.title = ReadText(ref r, "the title"); return true;
                case "message": cinematic.message = ReadText(ref r, "the message"); return true;
                case "isLocked": cinematic.isLocked = ReadFlag(ref r, "isLocked"); return true;
                // False makes ReadMembers skip the whole value, nested content included.
                default: return false;
            }
        });
        return cinematic;

        RecordingSequence ReadTake(ref Utf8JsonReader r)
        {
            var take = new RecordingSequence();
            ReadMembers(ref r, "a take", (ref Utf8JsonReader m, string name) =>
            {
                if (name != "frames") return false;
                // The list cap of 1024 holds per take: two takes of 600 frames pass here, and
                // CheckShape then rejects the 1200.
                take.frames = ReadList(ref m, "a take's frames",
                    (ref Utf8JsonReader item) => Frames.Read(ref item, typeof(RecordedFrame), options));
                return true;
            });
            return take;
        }
    }

    public override void Write(Utf8JsonWriter writer, Cinematic value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("sequences");
        foreach (RecordingSequence take in value.sequences)
        {
            writer.WriteStartObject();
            writer.WriteStartArray("frames");
            foreach (RecordedFrame frame in take.frames) Frames.Write(writer, frame, options);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteStartArray("charactersID");
        foreach (string id in value.charactersID) writer.WriteStringValue(id);
        writer.WriteEndArray();
        // A null text must be left out, not written as null, because ReadText would reject it on
        // loading.
        if (value.title is not null) writer.WriteString("title", value.title);
        if (value.message is not null) writer.WriteString("message", value.message);
        if (value.isLocked) writer.WriteBoolean("isLocked", true);
        writer.WriteEndObject();
    }
}
