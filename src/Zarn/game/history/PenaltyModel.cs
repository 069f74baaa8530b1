using System.Text.Json;
using Framework.Save;
using QuorData;
using Zarn.Platform;

namespace Zarn.Game;

/// <summary>
/// A moderation sanction read from a "penalty" notification: it sets or removes trophies, flags or clears the
/// cheater mark, or lets the log viewer open. Never stored; its effects live in the player record.
/// </summary>
public sealed class PenaltyModel : SaveData
{
    /// <summary>The sanction's argument: trophies to set or add, or the cheater flag (above 0 sets it).</summary>
    public int value
    {
        get => GetProperty<int>(nameof(value));
        set => SetProperty(nameof(value), value);
    }

    public PenaltyType type
    {
        get => GetProperty<PenaltyType>(nameof(type));
        set => SetProperty(nameof(type), value);
    }

    /// <summary>
    /// Reads a UTF-8 JSON payload {"value": int, "type": int}; a missing member reads as 0. Anything else than an
    /// object whose two members are integers, the type a known sanction, is refused.
    /// </summary>
    /// <exception cref="FormatException">The payload is not a well-formed penalty.</exception>
    public static PenaltyModel Parse(ReadOnlySpan<byte> utf8Json)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(utf8Json.ToArray());
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("A penalty must be a JSON object.");
            int amount = ReadInt(root, nameof(value));
            int kind = ReadInt(root, nameof(type));
            if (!Enum.IsDefined((PenaltyType)kind)) throw new FormatException("Unknown penalty type " + kind + ".");
            return new PenaltyModel { value = amount, type = (PenaltyType)kind };
        }
        catch (JsonException e)
        {
            throw new FormatException("A penalty payload is not valid JSON.", e);
        }
    }

    /// <summary>Carries the sanction out on the player record and reports it.</summary>
    public void Apply()
    {
        User user = User.Instance ?? throw new InvalidOperationException("No player record to penalise.");
        switch (type)
        {
            case PenaltyType.SET_TROPHY:
                user.trophies = value;
                user.AddTrophies(0, 0f);
                Report(value);
                break;
            case PenaltyType.REMOVE_TROPHY:
                user.AddTrophies(value, 0f);
                Report(value);
                break;
            case PenaltyType.SET_CHEATER:
                Report(null);
                user.isCheater = value > 0;
                break;
            case PenaltyType.ENABLE_DB:
                ModelShell.SetLogViewerCircles(1);
                Report(null);
                break;
        }
    }

    private void Report(int? amount)
    {
        var properties = new Dictionary<string, object?> { ["type"] = type.ToString() };
        if (amount.HasValue) properties["value"] = amount.Value;
        TrackingManager.LogEvent("Penalty", properties);
    }

    private static int ReadInt(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out JsonElement member)) return 0;
        if (member.ValueKind == JsonValueKind.Number && member.TryGetInt32(out int result)) return result;
        throw new FormatException("The penalty member \"" + name + "\" must be a whole number.");
    }
}
