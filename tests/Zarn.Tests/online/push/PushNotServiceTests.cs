/*
 * Checks the request a push makes and the cases where none is made. The rig runs the service and
 * records its calls, which the tests read back. RunPushNotification is run through the rig with a
 * result to inspect, while PushMessage is called directly and followed by a host step.
 */
using System.Text.Json;
using Online;

namespace Zarn.Tests.online.push;

/// <summary>The push service over a recording server: what a push sends, and when it sends nothing.</summary>
public sealed class PushNotServiceTests : IDisposable
{
    private readonly ServiceRig<PushNotService> _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("Your friend sent you mail")]
    [InlineData("Dein Freund hat dir geschrieben \"ü\"")]
    [InlineData("友達からメール")]
    public void APushIsJsonWithItsTextUnderEnglishWhateverItsLanguage(string text)
    {
        var result = new OperationResult<DummyObject>();

        _rig.Run(_rig.Service.RunPushNotification("pid-target", text, result));

        var call = Assert.Single(_rig.Calls);
        Assert.Equal(("POST", "/prod-pushnot", "application/json"),
            (call.Method, call.Target, call.Headers["Content-Type"]));
        using var body = JsonDocument.Parse(call.Body);
        // Compares the names as a sequence, so a missing, extra or reordered property fails.
        Assert.Equal(["appId", "contents", "profileId"], body.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(OnlineCore.ApplicationId, body.RootElement.GetProperty("appId").GetString());
        Assert.Equal("pid-target", body.RootElement.GetProperty("profileId").GetString());
        var contents = body.RootElement.GetProperty("contents").EnumerateObject().ToList();
        // Assert.Single runs before contents[0] is read, so an empty object fails as an assertion.
        // GetString undoes JSON escapes, so the quotes and non-ASCII letters match however they
        // were escaped.
        Assert.Equal(("en", text), (Assert.Single(contents).Name, contents[0].Value.GetString()));
        Assert.True(result.Successful);
        Assert.Null(result.Data);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void APushToNoTargetSendsNothingAndLeavesTheResultUnfinished(string? target)
    {
        // Set only by the result's callback, so it stays false as long as the operation never
        // completes.
        bool finished = false;

        _rig.Run(_rig.Service.RunPushNotification(target!, "hi", new OperationResult<DummyObject>(_ => finished = true)));
        _rig.Service.PushMessage(target!, "hi");
        _rig.Rig.Host.Step(0.1f);

        Assert.False(finished);
        Assert.Empty(_rig.Calls);
    }

    [Fact]
    public void PushMessageSendsWithoutWaitingAndReportsNothingToTracking()
    {
        _rig.Service.PushMessage("pid-target", "hi");
        // The calls are read after a step, so the test holds whether the request leaves at once or
        // during that step.
        _rig.Rig.Host.Step(0.1f);

        Assert.Single(_rig.Calls);
        Assert.Empty(_rig.Tracked());
    }
}
