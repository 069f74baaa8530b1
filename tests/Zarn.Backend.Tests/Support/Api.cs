/*
 * Sends a request through a TestBackend and returns the status with the decoded "data" map of the
 * answer. PostAsync and GetAsync both pass the body to Data, and the remaining helpers turn
 * loosely typed MessagePack values into types a test can compare.
 */
using MessagePack;

namespace Zarn.Backend.Tests.Support;

/// <summary>Calls of the stand-in's "/api" routes with MessagePack maps, and their envelopes' data.</summary>
public static class Api
{
    public static async Task<(int Status, Dictionary<object, object?>? Data)> PostAsync(TestBackend backend,
        string path, string? token, params (string Key, object? Value)[] body)
    {
        var (status, bytes, _) = await backend.SendAsync(backend.Request(HttpMethod.Post, path, token,
            TestBackend.Map(body)));
        // A refusal's body may be plain text, which the deserializer would reject, so only a 200
        // is decoded.
        return (status, status == 200 ? Data(bytes) : null);
    }

    public static async Task<(int Status, Dictionary<object, object?>? Data)> GetAsync(TestBackend backend,
        string path, string? token)
    {
        var (status, bytes, _) = await backend.SendAsync(backend.Request(HttpMethod.Get, path, token));
        return (status, status == 200 ? Data(bytes) : null);
    }

    public static Dictionary<object, object?>? Data(byte[] envelope)
    {
        var map = MessagePackSerializer.Deserialize<Dictionary<object, object?>>(envelope);
        // A nil or non-map value gives null, while an envelope without the key throws.
        return map["data"] as Dictionary<object, object?>;
    }

    /// <summary>The maps of a data member holding an array of maps; none for nil.</summary>
    public static List<Dictionary<object, object?>> Maps(Dictionary<object, object?>? data, string key) =>
        data?[key] is object?[] items ? items.Cast<Dictionary<object, object?>>().ToList() : [];

    /// <summary>
    /// Numbers arrive boxed in the type their encoding calls for, 5 as a byte for instance, so a
    /// direct cast to long would throw.
    /// </summary>
    public static long Long(object? value) => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);

    public static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);
}
