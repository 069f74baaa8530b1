using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>
/// The text form of a cinematic: indented JSON (two spaces), UTF-8 without a byte-order mark, numbers with a
/// period whatever the culture. Reading accepts only a file that is safe to play: see <see cref="Read"/>.
/// </summary>
public static class CinematicJson
{
    /// <summary>Largest file read, in bytes; a full-length cinematic is well under a tenth of it.</summary>
    public const int MaxFileBytes = 2 * 1024 * 1024;

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IndentSize = 2,
        // Subtitles are the player's own words: kept readable, not escaped to \u sequences.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NewLine = "\n",
        MaxDepth = 16,
        Converters = { new CinematicConverter(), new VectorFormConverter() },
    };

    /// <summary>The cinematic as UTF-8 bytes. The frames' "s" lists are written as they are: encoding happens when
    /// frames are recorded or cut, never here.</summary>
    public static byte[] Write(Cinematic cinematic)
    {
        ArgumentNullException.ThrowIfNull(cinematic);
        return JsonSerializer.SerializeToUtf8Bytes(cinematic, Options);
    }

    /// <summary>
    /// Reads, checks and decodes a cinematic. Members the model does not have are ignored. Throws
    /// <see cref="CinematicFormatException"/>, naming the first fault, on a file that is not JSON of this form or
    /// breaks a limit of <see cref="CinematicLimits"/>; nothing of such a file is kept.
    /// </summary>
    public static Cinematic Read(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxFileBytes) throw new CinematicFormatException($"the file is over {MaxFileBytes} bytes");
        Cinematic cinematic;
        try
        {
            cinematic = JsonSerializer.Deserialize<Cinematic>(utf8, Options)
                ?? throw new CinematicFormatException("the file holds null");
            CinematicLimits.CheckShape(cinematic);
            cinematic.OnAfterDeserialize();
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            throw new CinematicFormatException(ex.Message);
        }
        CinematicLimits.CheckTimes(cinematic);
        return cinematic;
    }

    /// <summary>Like <see cref="Read"/>, answering false with the reason instead of throwing.</summary>
    public static bool TryRead(ReadOnlySpan<byte> utf8, out Cinematic? cinematic, out string? reason)
    {
        try
        {
            (cinematic, reason) = (Read(utf8), null);
            return true;
        }
        catch (CinematicFormatException ex)
        {
            (cinematic, reason) = (null, ex.Message);
            return false;
        }
    }
}
