/*
 * Has QRUser.Instantiate ask a local server for the country and checks what reaches the saved
 * record. The record starts as "DE", so finding "DE" afterwards means the answer was refused. Each
 * test sets the server's answer or address first, instantiates, then steps one frame, because the
 * result is applied on the next frame.
 */
using System.Text;
using Framework.Core;
using Framework.Save;
using Vexel;
using Vexel.Tests.Support;
using Zarn.Platform;

namespace Zarn.Tests.platform;

/// <summary>The account holder's country look-up against a loopback service that answers each row's body.</summary>
public sealed class QRUserCountryTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly RecordingHttpServer _service = new();
    private readonly QRUserData _record = new() { geolocalizedCountry = "DE" };

    public QRUserCountryTests()
    {
        // With requests run inline, one step after Instantiate is enough to see the outcome, and
        // no test needs a timed wait.
        WebRequestSettings.For(_game.Engine).RunInline = true;
        GameLogicProvider.Instance.Install(_record);
        OutsideServices.GeolocationUrl = _service.Url("/geo");
    }

    public void Dispose()
    {
        _game.Dispose();
        _service.Dispose();
    }

    /// <summary>
    /// "fr" is accepted and stored in upper case. The others fail on one point each, such as a
    /// digit, a third letter, a non-ASCII letter, a number in place of text, cut-off JSON, or
    /// status 500 with a good body.
    /// </summary>
    [Theory]
    [InlineData(200, """{"country_code":"fr","ip":"127.0.0.1"}""", "FR")]
    [InlineData(200, """{"country_code":"F1"}""", "DE")]
    [InlineData(200, """{"country_code":"FRA"}""", "DE")]
    [InlineData(200, """{"country_code":"<b>"}""", "DE")]
    [InlineData(200, """{"country_code":"Éa"}""", "DE")]
    [InlineData(200, """{"country_code":""}""", "DE")]
    [InlineData(200, """{"country_code":33}""", "DE")]
    [InlineData(200, """{"country":"FR"}""", "DE")]
    [InlineData(200, """["FR"]""", "DE")]
    [InlineData(200, """{"country_code":"FR" """, "DE")]
    [InlineData(500, """{"country_code":"FR"}""", "DE")]
    public void OnlyTwoAsciiLettersInAWholeAnswerReachTheRecordAndOnTheMainThreadsNextFrame(
        int status,
        string body,
        string expected)
    {
        _service.Answer = _ => new ServerAnswer(status, Encoding.UTF8.GetBytes(body), "application/json");

        QRUser.Instantiate();
        // Still unchanged straight after the call: the answer must not be written before the frame
        // is stepped.
        Assert.Equal("DE", _record.geolocalizedCountry);
        _game.Step();

        Assert.Equal(expected, _record.geolocalizedCountry);
        Assert.Equal(["/geo/json/"], _service.Requests.Select(r => r.Target));
        Assert.Equal(expected != "DE", _game.Console.Lines.Any(l => l.Message.Contains("Geolocalized country: FR")));
    }

    [Fact]
    public void AnAnswerLargerThanAnyCountryObjectIsNotParsed()
    {
        // The JSON is valid and holds "FR", so its size of over 20,000 bytes is the one reason
        // left to refuse it.
        string padding = new('x', 20_000);
        _service.Answer = _ => new ServerAnswer(200,
            Encoding.UTF8.GetBytes($$"""{"country_code":"FR","pad":"{{padding}}"}"""), "application/json");

        QRUser.Instantiate();
        _game.Step();

        Assert.Equal("DE", _record.geolocalizedCountry);
    }

    [Fact]
    public void WithoutAServiceAddressNothingIsAsked()
    {
        // Replaces the address set in the constructor; the server keeps listening, so an empty
        // request list shows that nothing was sent.
        OutsideServices.GeolocationUrl = string.Empty;

        QRUser.Instantiate();
        _game.Step();

        Assert.Empty(_service.Requests);
        Assert.Equal("DE", _record.geolocalizedCountry);
    }
}
