using HttpStatusCode = System.Net.HttpStatusCode;
using System.Text.Json;
using Framework.Core;
using Vexel;

namespace Zarn.Platform;

// The country look-up of the device's public address, once per run.
public sealed partial class QRUser
{
    // A geolocation answer is a small object; a larger body is not one and is not parsed.
    private const int MaxCountryAnswerBytes = 16 << 10;

    /// <summary>
    /// Asks the geolocation service for the caller's country and returns at once. A code of two ASCII letters
    /// reaches <see cref="QRUserData.geolocalizedCountry"/>, upper-cased, on the main thread in a later frame;
    /// anything else, a failure or another status keeps the stored value without a word. No retry.
    /// </summary>
    public void CheckOnlineInfo()
    {
        string service = OutsideServices.GeolocationUrl;
        if (service.Length == 0) return;
        Engine? engine = Engine.Current;
        OutsideServices.Get(service + "/json/", request =>
        {
            if (engine == null || CountryCode(request) is not { } code) return;
            // The answer's thread belongs to no engine: this world's dispatcher is the one to hand it to.
            using (engine.EnterWork()) Loom.QueueOnMainThread(() => StoreCountry(code));
        });
    }

    /// <summary>The answer's "country_code" when it is two ASCII letters, upper-cased; null otherwise.</summary>
    internal static string? CountryCode(WebRequest answer)
    {
        if (answer.error != null || answer.responseCode != (long)HttpStatusCode.OK) return null;
        byte[] body = answer.bytes;
        if (body.Length > MaxCountryAnswerBytes) return null;
        try
        {
            using JsonDocument json = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 8 });
            if (json.RootElement.ValueKind != JsonValueKind.Object
                || !json.RootElement.TryGetProperty("country_code", out JsonElement value)
                || value.ValueKind != JsonValueKind.String)
            {
                return null;
            }
            string code = value.GetString() ?? string.Empty;
            return code.Length == 2 && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1])
                ? code.ToUpperInvariant()
                : null;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            return null;
        }
    }

    private static void StoreCountry(string code)
    {
        if (QRUserData.Instance is not { } record) return;
        record.geolocalizedCountry = code;
        Log.TraceCategory(LogId, "Geolocalized country: {0}", code);
    }
}
