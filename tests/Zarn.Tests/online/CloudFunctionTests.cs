using Framework.Core;
using Online;
using Vexel;
using Zarn.Backend.Faults;

namespace Zarn.Tests.online;

/// <summary>Cloud functions against the stand-in hosted in this process, logged in as a new player.</summary>
public sealed class CloudFunctionTests : IClassFixture<HostedStandIn>, IDisposable
{
    private readonly HostedStandIn _standIn;
    private readonly EngineHost _host = new();
    private readonly OnlineCore _core;

    public CloudFunctionTests(HostedStandIn standIn)
    {
        _standIn = standIn;
        _core = standIn.Connect(_host.Engine);
    }

    public void Dispose() => _host.Dispose();

    private IReadOnlyList<string> Warnings =>
        _host.Console.Lines.Where(l => l.Kind == LogKind.Warning).Select(l => l.Message).ToList();

    /// <summary>
    /// Waits up to 20 seconds for the count, so a row the journal takes late does not fail the
    /// test.
    /// </summary>
    private IReadOnlyList<JournalRow> Arrived(string path, int count) => _standIn.Arrived(path, count);

    private static Translation Bonjour() => new() { text = "Bonjour", target = "en" };

    [Fact]
    public void TranslateTextReachesItsNamedFunctionAndGetsTheTextBack()
    {
        TestOnline.Add<CloudFunctionService>();
        OperationResult<Translation>? answered = null;

        // The short name gains a prefix on its way out: "translate-text" arrives as
        // "/prod-gpp-translate-text", while a CloudFunction built directly with "time" arrives as
        // "/prod-time".
        CloudFunctionService.CallNamed<Translation, Translation>("translate-text", Bonjour(), r => answered = r);

        Assert.Equal((200L, "Bonjour", "en"), (answered!.Code, answered.Data!.translation, answered.Data.target));
        Assert.Equal("POST", Assert.Single(Arrived("/prod-gpp-translate-text", 1)).Method);
        Assert.Empty(Warnings);
    }

    // Both answers come from the stand-in's own handlers; a planned fault only renames their content type.
    [Theory]
    [InlineData("time", null, false)]
    [InlineData("time", "application/json; charset=utf-8", false)]
    [InlineData("gpp-translate-text", null, false)]
    [InlineData("gpp-translate-text", "application/msgpack", true)]
    [InlineData("gpp-translate-text", "", true)]
    public void TheAnswerIsReadByItsContentType(string function, string? answeredAs, bool warned)
    {
        TestOnline.Add<CloudFunctionService>();
        // Null leaves the handler's own content type in place; an empty string is a planned answer
        // type of its own.
        if (answeredAs != null) _standIn.Host.Faults.AnswerAs("/prod-" + function, answeredAs);
        string? read;
        if (function == "time")
        {
            var result = new OperationResult<TimeFunctionResponse>();
            Run(new CloudFunction(function, HttpMethods.Get, CloudFunction.ContentJson).Call(result));
            read = result.Data?.serverTime;
        }
        else
        {
            var result = new OperationResult<Translation>();
            Run(new CloudFunction(function).Call(Bonjour(), result));
            read = result.Data?.translation;
        }

        // The body must be read in every row, so an unfamiliar content type costs a warning but
        // not the answer.
        Assert.False(string.IsNullOrEmpty(read));
        string warning = "[Online] Don't know how to deserialize cloud function response: " + answeredAs;
        Assert.Equal(warned, Warnings.Contains(warning));
    }

    [Fact]
    public void AFunctionOfAnotherContentTypeSendsNothingAndNeverCallsBack()
    {
        TestOnline.Add<CloudFunctionService>();
        var result = new OperationResult<Translation>(_ => throw new InvalidOperationException("called back"));

        Run(new CloudFunction("gpp-translate-text", HttpMethods.Post, "text/plain").Call(Bonjour(), result));

        // Both zeros are the untouched starting values: no answer code was set and no request was
        // counted.
        Assert.Equal((0L, 0L), (result.Code, _core.RequestsCount));
    }

    [Fact]
    public void ACallWaitsOneFrameForTheServiceAndFailsWith400WithoutCallingBack()
    {
        var result = new OperationResult<Translation>(_ => throw new InvalidOperationException("called back"));
        // The ProbeService carries the coroutine because no CloudFunctionService exists here to
        // carry it. The call is still pending right after its start, which shows that it yields
        // before giving up.
        Coroutine running = TestOnline.Add<ProbeService>().StartCoroutine(new CloudFunction("gpp-translate-text").Call(Bonjour(), result));
        Assert.False(running.IsFinished);

        _host.Step();

        Assert.True(running.IsFinished);
        Assert.Equal((400L, 0L), (result.Code, _core.RequestsCount));
    }

    [Fact]
    public void ACallStartedBeforeTheServiceStartsGoesOutOnceItStartsWithinTheFrame()
    {
        ProbeService host = TestOnline.Add<ProbeService>();
        // Added straight to the core's object, the service has no Instance until the next frame
        // starts it. That single step must then start the service, resume the call and finish the
        // request, which is possible because Connect makes requests run inline.
        _core.gameObject.AddComponent<CloudFunctionService>();
        var result = new OperationResult<Translation>();
        Coroutine running = host.StartCoroutine(new CloudFunction("gpp-translate-text").Call(Bonjour(), result));
        Assert.Null(CloudFunctionService.Instance);

        _host.Step();

        Assert.True(running.IsFinished);
        Assert.Equal((200L, "Bonjour"), (result.Code, result.Data?.translation));
    }

    [Fact]
    public void APostFunctionCalledWithoutABodyGoesOutAsAGetWithItsContentType()
    {
        TestOnline.Add<CloudFunctionService>();
        var result = new OperationResult<TimeFunctionResponse>();

        Run(new CloudFunction("time").Call(result));

        Assert.Equal(200L, result.Code);
        JournalRow row = Assert.Single(Arrived("/prod-time", 1));
        // The journal shows the verb actually sent: with no body to post, the call goes out as a
        // GET of zero bytes.
        Assert.Equal(("GET", 0L), (row.Method, row.BodyBytes));
        Assert.Contains("Content-Type", row.HeaderNames, StringComparer.OrdinalIgnoreCase);
    }

    [Fact]
    public void ACheaterFlagMarksTheCallerAndAnotherPlayersIdIsRefused()
    {
        TestOnline.Add<CloudFunctionService>();
        (string other, _) = _standIn.NewPlayer();
        var refused = new OperationResult<Cheater>();

        new Cheater { ProfileId = _core.ProfileId }.Flag();
        Run(Cheater.FlagCheater.Call(new Cheater { ProfileId = other }, refused));

        Assert.Equal(2, Arrived("/prod-cheater", 2).Count);
        Assert.Equal(403L, refused.Code);
        Assert.Equal((true, false), (_standIn.IsCheater(_core.ProfileId!), _standIn.IsCheater(other)));
    }

    /// <summary>
    /// Needs a started CloudFunctionService, since Instance is used without a null check.
    /// </summary>
    private void Run(System.Collections.IEnumerator call)
    {
        Coroutine running = CloudFunctionService.Instance!.StartCoroutine(call);
        _host.StepUntil(() => running.IsFinished, "the call");
    }
}
