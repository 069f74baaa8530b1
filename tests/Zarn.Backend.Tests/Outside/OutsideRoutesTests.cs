/*
 * Checks the geolocation and profanity-filter routes, which answer plain requests carrying neither
 * application id nor session. Each test starts a backend, sometimes with changed settings, and
 * compares status, content type or exact body. The last test guards the other side: the exemption
 * must not spread to the remaining routes.
 */
using System.Text;
using Zarn.Backend.Outside;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Outside;

/// <summary>The stand-ins of the two outside services, which callers reach as they would the public ones.</summary>
public sealed class OutsideRoutesTests
{
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task TheGeolocationAnswersTheSettingsCountryToACallerWithoutAppIdOrSession(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);

        // Built directly instead of through backend.Request, as the other test classes do, so that
        // nothing is added to identify the caller.
        using var plain = new HttpRequestMessage(HttpMethod.Get, GeolocationRoute.Path);
        var answer = await backend.SendAsync(plain);

        Assert.Equal((200, "application/json"), (answer.Status, answer.ContentType));
        Assert.Equal("""{"country_code":"FR"}""", Encoding.UTF8.GetString(answer.Body));
    }

    [Fact]
    public async Task TheGeolocationCountryIsASetting()
    {
        await using var backend = await TestBackend.StartAsync(StoreKind.Sqlite, s => s.GeoCountryCode = "<b>");

        var answer = await backend.SendAsync(new HttpRequestMessage(HttpMethod.Get, GeolocationRoute.Path));

        Assert.Equal("""{"country_code":"\u003Cb\u003E"}""", Encoding.UTF8.GetString(answer.Body));
    }

    /// <summary>
    /// Each masked word keeps its length in asterisks, so "HECK" gives four and "Blast" five, with
    /// punctuation untouched. "darned" and "heckle" contain listed words but pass, and empty text
    /// is answered with an empty body and 200.
    /// </summary>
    [Theory]
    [InlineData("a b&c", "a b&c")]
    [InlineData("oh darn it", "oh **** it")]
    [InlineData("HECK, Blast!", "****, *****!")]
    [InlineData("darned heckle", "darned heckle")]
    [InlineData("", "")]
    public async Task TheFilterMasksTheListedWordsWholeInAnyCase(string text, string expected)
    {
        await using var backend = await TestBackend.StartAsync(StoreKind.Sqlite);

        var answer = await backend.SendAsync(new HttpRequestMessage(HttpMethod.Get,
            ProfanityRoute.Path + "?text=" + Uri.EscapeDataString(text)));

        Assert.Equal((200, "text/plain; charset=utf-8"), (answer.Status, answer.ContentType));
        Assert.Equal(expected, Encoding.UTF8.GetString(answer.Body));
    }

    /// <summary>
    /// Attribute arguments must be constants, so null stands for the overlong query, which is built
    /// in the test as nine characters against a limit of eight. The other case is short enough but
    /// gives the text twice.
    /// </summary>
    [Theory]
    [InlineData("?text=a&text=b")]
    [InlineData(null)]
    public async Task AFilterQueryOverItsLimitsIsRefusedWithoutEchoingIt(string? query)
    {
        await using var backend = await TestBackend.StartAsync(StoreKind.Sqlite, s => s.MaxTextLength = 8);

        var answer = await backend.SendAsync(new HttpRequestMessage(HttpMethod.Get,
            ProfanityRoute.Path + (query ?? "?text=" + new string('x', 9))));

        Assert.Equal(400, answer.Status);
        Assert.DoesNotContain("xxxx", Encoding.UTF8.GetString(answer.Body));
    }

    [Fact]
    public async Task TheOtherRoutesStillWantTheApplicationId()
    {
        await using var backend = await TestBackend.StartAsync(StoreKind.Sqlite);

        var answer = await backend.SendAsync(new HttpRequestMessage(HttpMethod.Get, "/prod-time"));

        Assert.Equal(403, answer.Status);
    }
}
