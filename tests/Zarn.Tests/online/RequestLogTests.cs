using Framework.Core;
using Online;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.online;

/// <summary>The request-error warning shows the answer, but never a credential.</summary>
public sealed class RequestLogTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly RecordingHttpServer _server = new();
    private readonly ProbeService _probe;

    public RequestLogTests()
    {
        WebRequestSettings.For(_host.Engine).RunInline = true;
        OnlineCore.Configure(new BackendSettings { Url = _server.Url("/") });
        TestOnline.Core().AuthToken = "api-secret";
        _probe = TestOnline.Add<ProbeService>();
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    private string WarningFor(string path, byte[] body, string contentType)
    {
        _server.Answer = _ => new ServerAnswer(400, body, contentType);
        var running = _probe.StartCoroutine(_probe.Once(WebRequest.Create(_server.Url(path), HttpMethods.Post)));
        _host.StepUntil(() => running.IsFinished, "the request");
        return Assert.Single(_host.Console.Lines, l => l.Kind == LogKind.Warning).Message;
    }

    [Theory]
    [InlineData("/prod-auth-login")]
    [InlineData("/prod-auth-register")]
    [InlineData("/prod-uuid")]
    [InlineData("/api/keyring/query")]
    [InlineData("/api/keyring")]
    public void TheAnswersOfLoginUuidAndKeyringAreLeftOut(string path)
    {
        string warning = WarningFor(path, """{"accountToken":"account-secret","note":"visible?"}"""u8.ToArray(), "application/json");

        Assert.EndsWith("\n" + RequestLogBody.Hidden, warning);
        Assert.DoesNotContain("secret", warning);
        Assert.DoesNotContain("visible", warning);
    }

    [Fact]
    public void OtherJsonAnswersAreShownWithTheirTokensMasked()
    {
        string warning = WarningFor("/api/profile/query",
            """{"token":"t-secret","apiToken" : "a\"secret","accountToken":12345,"name":"kept"}"""u8.ToArray(), "application/json");

        Assert.StartsWith("[Online] Request Error: 400, error: ,\nURL: http://127.0.0.1:", warning);
        Assert.Contains(",\nMethod: POST,\n", warning);
        Assert.EndsWith("""{"token":"***","apiToken" : "***","accountToken":"***","name":"kept"}""", warning);
        Assert.DoesNotContain("secret", warning);
        Assert.DoesNotContain("12345", warning);
        Assert.DoesNotContain("qrb", warning);
    }

    [Fact]
    public void AMessagePackAnswerIsShownInItsJsonFormWithItsTokensMasked()
    {
        byte[] body = new MessagePackHelper().Serialize(new ServiceResponse<AuthInfo>
        {
            Status = 7, Data = new AuthInfo { ProfileId = "p1", ApiToken = "api-secret" },
        });

        string warning = WarningFor("/api/profile/login", body, MessagePackHelper.ContentType);

        Assert.EndsWith("""{"status":7,"data":{"profileId":"p1","apiToken":"***","expirationTime":null}}""", warning);
    }

    [Fact]
    public void ALongAnswerIsCutAfterFiveHundredAndTwelveCharactersOnceMasked()
    {
        string text = "{\"token\":\"" + new string('s', 600) + "\",\"tail\":\"" + new string('x', 600) + "\"}";

        string warning = WarningFor("/api/probe/long", System.Text.Encoding.UTF8.GetBytes(text), "application/json");

        string shown = warning[(warning.LastIndexOf(",\n", StringComparison.Ordinal) + 2)..];
        Assert.Equal(RequestLogBody.MaxLength, shown.Length);
        Assert.StartsWith("{\"token\":\"***\",\"tail\":\"xxx", shown);
    }

    [Fact]
    public void ABinaryAnswerThatIsNeitherTextNorMessagePackIsNotShown()
    {
        string warning = WarningFor("/api/probe/bin", [0xC1, 0xFF, 0xFE, 0x00], "application/octet-stream");

        Assert.EndsWith("(4 bytes, not text)", warning);
    }
}
