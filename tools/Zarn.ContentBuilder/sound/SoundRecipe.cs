using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarn.ContentBuilder.Sound;

/// <summary>
/// A generated sound: parts (tones, sweeps, noise) laid on a timeline, each with its own envelope, mixed and
/// scaled by <see cref="Volume"/>. Noise draws from <see cref="Seed"/>, so a recipe always gives the same bytes.
/// </summary>
public sealed class SoundRecipe
{
    public int SampleRate { get; init; } = 22050;

    public uint Seed { get; init; } = 1;

    public float Volume { get; init; } = 0.8f;

    public List<SoundPart> Parts { get; init; } = new();

    private static readonly JsonSerializerOptions _options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    /// <summary>The recipe in a source file, or null with the error added.</summary>
    public static SoundRecipe? Read(byte[] json, string path, List<BuildError> errors)
    {
        try
        {
            var recipe = JsonSerializer.Deserialize<SoundRecipe>(json, _options);
            string? problem = recipe == null ? "empty recipe" : recipe.Check();
            if (problem == null) return recipe;
            errors.Add(new BuildError(path, 1, problem));
        }
        catch (JsonException ex)
        {
            errors.Add(new BuildError(path, (int)(ex.LineNumber ?? 0) + 1, "invalid sound recipe: " + ex.Message));
        }
        return null;
    }

    private string? Check()
    {
        if (SampleRate is < 8000 or > 48000) return "sampleRate must be 8000 to 48000";
        if (Parts.Count == 0) return "a sound needs at least one part";
        foreach (var part in Parts)
        {
            if (part.Duration is <= 0 or > 30) return "a part lasts more than 0 and at most 30 seconds";
            if (part.Start < 0) return "a part cannot start before 0";
        }
        return null;
    }
}

/// <summary>One layer of a sound: a wave from one frequency to another over its duration, with attack and
/// release.</summary>
public sealed class SoundPart
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public float From { get; init; } = 440f;

    /// <summary>The frequency at the end; the start frequency when not given (a plain tone).</summary>
    public float? To { get; init; }

    public float Start { get; init; }

    public float Duration { get; init; } = 0.2f;

    public float Volume { get; init; } = 1f;

    public float Attack { get; init; } = 0.005f;

    public float Release { get; init; } = 0.05f;
}

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
