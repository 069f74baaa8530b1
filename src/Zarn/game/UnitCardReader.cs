using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zarn.Game;

/// <summary>
/// Reads one card of the player's card map member by member, as the card's own contract would: the same setters
/// in document order, unknown members skipped, a value of the wrong kind refused; and writes one as that contract
/// does, the same members in the same order, default values left out. A large record holds thousands of cards,
/// and the contract's general reader and writer cost about as much again as the cards' own accessors. Only
/// settings whose card contract is exactly the members known here are read or written this way; any other goes
/// to that contract.
/// </summary>
internal static class UnitCardReader
{
    private static readonly ConditionalWeakTable<JsonSerializerOptions, StrongBox<bool>> _isPlainByForm = new();
    private static readonly ConditionalWeakTable<JsonSerializerOptions, StrongBox<bool>> _writesPlainByForm = new();

    private static readonly (string Name, Type Type)[] Members =
    [
        (nameof(UnitModel.refID), typeof(string)),
        (nameof(UnitModel.collected), typeof(int)),
        (nameof(UnitModel.unlocked), typeof(bool)),
        (nameof(UnitModel.level), typeof(int)),
        (nameof(UnitModel.expertiseLevel), typeof(int)),
        (nameof(UnitModel.expertiseRewardLevel), typeof(int)),
        (nameof(UnitModel.humanZarn), typeof(int)),
    ];

    /// <summary>Whether cards read with these settings may go through <see cref="Read"/>.</summary>
    public static bool CanRead(JsonSerializerOptions options) =>
        _isPlainByForm.GetValue(options, static o => new StrongBox<bool>(IsPlain(o))).Value;

    /// <summary>Whether cards written with these settings may go through <see cref="Write"/>.</summary>
    public static bool CanWrite(JsonSerializerOptions options) =>
        _writesPlainByForm.GetValue(options, static o => new StrongBox<bool>(WritesPlain(o))).Value;

    // The member names encoded once: a name given as plain bytes is searched for characters to escape at every
    // member of every card. They are letters alone, which every encoder leaves as they are.
    private static readonly JsonEncodedText RefIdName = JsonEncodedText.Encode("refID"u8);
    private static readonly JsonEncodedText CollectedName = JsonEncodedText.Encode("collected"u8);
    private static readonly JsonEncodedText UnlockedName = JsonEncodedText.Encode("unlocked"u8);
    private static readonly JsonEncodedText LevelName = JsonEncodedText.Encode("level"u8);
    private static readonly JsonEncodedText ExpertiseLevelName = JsonEncodedText.Encode("expertiseLevel"u8);
    private static readonly JsonEncodedText ExpertiseRewardLevelName = JsonEncodedText.Encode("expertiseRewardLevel"u8);
    private static readonly JsonEncodedText HumanZarnName = JsonEncodedText.Encode("humanZarn"u8);

    /// <summary>The card as its contract writes it under settings that <see cref="CanWrite"/> accepts.</summary>
    public static void Write(Utf8JsonWriter writer, UnitModel card)
    {
        writer.WriteStartObject();
        if (card.refID is { } id) writer.WriteString(RefIdName, id);
        WriteNumber(writer, CollectedName, card.collected);
        if (card.unlocked) writer.WriteBoolean(UnlockedName, true);
        WriteNumber(writer, LevelName, card.level);
        WriteNumber(writer, ExpertiseLevelName, card.expertiseLevel);
        WriteNumber(writer, ExpertiseRewardLevelName, card.expertiseRewardLevel);
        WriteNumber(writer, HumanZarnName, card.humanZarn);
        writer.WriteEndObject();
    }

    private static void WriteNumber(Utf8JsonWriter writer, JsonEncodedText name, int value)
    {
        if (value != 0) writer.WriteNumber(name, value);
    }

    /// <summary>The card at the reader's start token; the reader is left on the card's end.</summary>
    /// <exception cref="JsonException">A value that is no card.</exception>
    public static UnitModel Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A card is no JSON object.");
        // The members are read whole before the card is made, so that its bag is made at their number: most cards
        // of a new player hold one or two, and a bag grows to room for four at its first key.
        var read = new ReadMembers();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // Tried in the order the writer puts them, so a written card matches each member at its first look.
            if (reader.ValueTextEquals("refID"u8)) read.Text(0, Text(ref reader));
            else if (reader.ValueTextEquals("collected"u8)) read.Number(1, Number(ref reader));
            else if (reader.ValueTextEquals("unlocked"u8)) read.Number(2, Flag(ref reader) ? 1 : 0);
            else if (reader.ValueTextEquals("level"u8)) read.Number(3, Number(ref reader));
            else if (reader.ValueTextEquals("expertiseLevel"u8)) read.Number(4, Number(ref reader));
            else if (reader.ValueTextEquals("expertiseRewardLevel"u8)) read.Number(5, Number(ref reader));
            else if (reader.ValueTextEquals("humanZarn"u8)) read.Number(6, Number(ref reader));
            else reader.Skip();
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("A card ends early.");
        return read.Make();
    }

    /// <summary>
    /// A card's members as read: the last value of each, and the order in which each first came, three bits per
    /// member. Setting each once, in that order, to its last value leaves the card's bag as the setters called at
    /// every member would: the same keys in the same order, the same values.
    /// </summary>
    private struct ReadMembers
    {
        private string? _refID;
        private int _collected, _unlocked, _level, _expertiseLevel, _expertiseRewardLevel, _humanZarn;
        private int _seen;
        private int _order;
        private int _count;

        public void Text(int member, string? value)
        {
            _refID = value;
            Note(member);
        }

        public void Number(int member, int value)
        {
            switch (member)
            {
                case 1: _collected = value; break;
                case 2: _unlocked = value; break;
                case 3: _level = value; break;
                case 4: _expertiseLevel = value; break;
                case 5: _expertiseRewardLevel = value; break;
                default: _humanZarn = value; break;
            }
            Note(member);
        }

        public readonly UnitModel Make()
        {
            // Each member is set once, so each is a new key of a card nothing hears yet: the bag is filled as the
            // setters would fill it, without their look for the key and their notices.
            var card = new UnitModel(_count);
            for (int i = 0, order = _order; i < _count; i++, order >>= 3)
            {
                switch (order & 7)
                {
                    case 0: card.SetReadProperty(nameof(UnitModel.refID), _refID); break;
                    case 1: card.SetReadProperty(nameof(UnitModel.collected), _collected); break;
                    case 2: card.SetReadProperty(nameof(UnitModel.unlocked), _unlocked != 0); break;
                    case 3: card.SetReadProperty(nameof(UnitModel.level), _level); break;
                    case 4: card.SetReadProperty(nameof(UnitModel.expertiseLevel), _expertiseLevel); break;
                    case 5: card.SetReadProperty(nameof(UnitModel.expertiseRewardLevel), _expertiseRewardLevel); break;
                    default: card.SetReadProperty(nameof(UnitModel.humanZarn), _humanZarn); break;
                }
            }
            return card;
        }

        private void Note(int member)
        {
            if ((_seen & (1 << member)) != 0) return;
            _seen |= 1 << member;
            _order |= member << (3 * _count++);
        }
    }

    private static string? Text(ref Utf8JsonReader reader)
    {
        reader.Read();
        return reader.TokenType switch
        {
            // An id as the writer gives it is one text for every load (see CardIdTexts).
            JsonTokenType.String when !reader.ValueIsEscaped && !reader.HasValueSequence
                && Ascii.IsValid(reader.ValueSpan) => CardIdTexts.Of(reader.ValueSpan),
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Null => null,
            _ => throw new JsonException("A card's text member holds a " + reader.TokenType + "."),
        };
    }

    private static int Number(ref Utf8JsonReader reader)
    {
        reader.Read();
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value)) return value;
        throw new JsonException("A card's number member holds no 32-bit whole number.");
    }

    private static bool Flag(ref Utf8JsonReader reader)
    {
        reader.Read();
        return reader.TokenType switch
        {
            JsonTokenType.True => true,
            JsonTokenType.False => false,
            _ => throw new JsonException("A card's flag member holds a " + reader.TokenType + "."),
        };
    }

    // On top of what reading needs: members written in the order known here, each left out at its default value
    // and at no other time, under names as declared, map keys as they are, and no reference metadata.
    private static bool WritesPlain(JsonSerializerOptions options)
    {
        if (!CanRead(options) || options.DefaultIgnoreCondition != JsonIgnoreCondition.WhenWritingDefault
            || options.DictionaryKeyPolicy != null || options.PropertyNamingPolicy != null
            || (options.ReferenceHandler != null && options.ReferenceHandler != ReferenceHandler.IgnoreCycles))
        {
            return false;
        }
        JsonTypeInfo info = options.GetTypeInfo(typeof(UnitModel));
        if (info.OnSerializing != null || info.OnSerialized != null) return false;
        var written = info.Properties.Where(static m => m.Get != null).ToList();
        if (written.Count != Members.Length) return false;
        for (int i = 0; i < written.Count; i++)
        {
            if (written[i].Name != Members[i].Name || written[i].ShouldSerialize != null) return false;
        }
        return true;
    }

    // Anything that would make the contract read differently (another member, a converter, number or null
    // handling, unknown members refused, a hook) sends every card to the contract instead.
    private static bool IsPlain(JsonSerializerOptions options)
    {
#pragma warning disable SYSLIB0020 // The old null option still changes how the contract reads.
        if (options.IgnoreNullValues) return false;
#pragma warning restore SYSLIB0020
        if (options.Converters.Count != 0 || options.NumberHandling != JsonNumberHandling.Strict
            || options.PropertyNameCaseInsensitive || options.UnmappedMemberHandling != JsonUnmappedMemberHandling.Skip)
        {
            return false;
        }
        JsonTypeInfo info = options.GetTypeInfo(typeof(UnitModel));
        if (info.Kind != JsonTypeInfoKind.Object || info.OnDeserializing != null || info.OnDeserialized != null
            || info.NumberHandling != null || info.UnmappedMemberHandling is JsonUnmappedMemberHandling.Disallow
            || info.PolymorphismOptions != null)
        {
            return false;
        }
        // An ignored member stays in the list, with neither a reader nor a writer.
        var members = info.Properties.Where(static m => m.Get != null || m.Set != null).ToList();
        if (members.Count != Members.Length) return false;
        foreach (JsonPropertyInfo member in members)
        {
            if (!Members.Contains((member.Name, member.PropertyType)) || member.CustomConverter != null
                || member.NumberHandling != null || member.Set == null || member.IsRequired
                || member.IsExtensionData)
            {
                return false;
            }
        }
        return true;
    }
}
