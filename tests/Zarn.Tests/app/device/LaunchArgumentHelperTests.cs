/*
 * Tests how LaunchArgumentHelper reads launch extras and the application link. A test installs an
 * intent for the engine of its own host and then asks the static helper, which answers from that
 * intent. The cases cover decoded links, a start without a link, a platform read that throws, and
 * the matching of extras.
 */
using Zarn.App;

namespace Zarn.Tests.app.device;

/// <summary>The launch extras and the application link, read from the intent installed for the engine.</summary>
public sealed class LaunchArgumentHelperTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    private void Launch(ILaunchIntent intent) => LaunchArgumentHelper.Install(_host.Engine, intent);

    /// <summary>
    /// The first value wins, so id=7&amp;id=9 gives id=7. In the last row %20 and + both become
    /// spaces, and the bare flag gets an empty value.
    /// </summary>
    [Theory]
    [InlineData("app://h/a/b", "app", "h/a/b", "")]
    [InlineData("zarn://open/chest?id=7&id=9&from=mail", "zarn", "open/chest", "id=7 from=mail")]
    [InlineData("https://x.test/a%20b?q=one+two&flag", "https", "x.test/a b", "q=one two flag=")]
    public void ALinkGivesItsSchemeHostAndPathJoinedAndFirstParameterValues(
        string link,
        string scheme,
        string path,
        string parameters)
    {
        Launch(new CommandLineLaunchIntent(Array.Empty<string>(), new Uri(link)));

        Assert.True(LaunchArgumentHelper.GetAppLinkContent(out AppLinkContent content));

        Assert.Equal(scheme, content.scheme);
        Assert.Equal(path, content.path);
        Assert.Equal(parameters, string.Join(" ", content.parameters!.Select(p => $"{p.Key}={p.Value}")));
    }

    /// <summary>
    /// No intent is installed here, so the helper must answer false and leave the content's members
    /// null.
    /// </summary>
    [Fact]
    public void WithoutALinkTheContentStaysEmpty()
    {
        Assert.False(LaunchArgumentHelper.GetAppLinkContent(out AppLinkContent content));
        Assert.Null(content.scheme);
        Assert.Null(content.path);
        Assert.Null(content.parameters);
    }

    [Fact]
    public void AFailingPlatformReadIsLoggedAndAnswersFalse()
    {
        Launch(new FailingIntent());

        Assert.False(LaunchArgumentHelper.GetAppLinkContent(out AppLinkContent content));
        Assert.False(LaunchArgumentHelper.GetLaunchArgument("debug"));

        Assert.Null(content.path);
        // Two reads fail but only one error is expected: the failed link read is reported as an
        // error, while the failed extra just answers false.
        Assert.Contains("Could not read the application link: bridge gone", Assert.Single(_host.Errors));
    }

    [Fact]
    public void AnExtraIsPresentOnlyWhenGiven()
    {
        Launch(new CommandLineLaunchIntent(new[] { "qa" }, null));

        Assert.True(LaunchArgumentHelper.GetLaunchArgument("qa"));
        // Names are matched with their case, so "qa" does not answer for "QA".
        Assert.False(LaunchArgumentHelper.GetLaunchArgument("QA"));
    }

    /// <summary>
    /// Throws from both reads, so that each helper method meets a failing platform.
    /// </summary>
    private sealed class FailingIntent : ILaunchIntent
    {
        public bool ContainsExtra(string name) => throw new InvalidOperationException("bridge gone");

        public Uri GetData() => throw new InvalidOperationException("bridge gone");
    }
}
