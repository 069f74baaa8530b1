using Zarn.App;
using Zarn.Platform;
using Zarn.Tests.content_build;

namespace Zarn.Tests.app;

/// <summary>The account holder as the start-up task "GameSystem" brings it up.</summary>
public sealed class AccountStartUpTests : IClassFixture<ShippedContent>
{
    private readonly ShippedContent _content;

    public AccountStartUpTests(ShippedContent content) => _content = content;

    [Fact]
    public void ThePassEndsAtItsFirstWaitAndNeverHoldsTheMenu()
    {
        using var game = new BootedGame(_content.OutputRoot);
        Main main = game.Boot();

        game.Host.StepUntil(() => QRUser.Instance != null, "the account holder");
        // The start-up tasks run as a frame ends, so the pass's one wait for the end of a frame is the next one's.
        Assert.True(QRUser.Instance!.IsLogging);
        game.Host.Step();

        Assert.True(QRUser.Instance.IsInitialLoggingDone && !QRUser.Instance.IsLogging);
        Assert.Equal(["user_friends"], SocialInterfaceFacebook.ReadPermissions!);
        Assert.Empty(SocialInterfaceFacebook.PublishPermissions!);
        game.Host.StepUntil(() => main.HasGameStarted, "the start-up queue to reach its end");
        Assert.Single(game.Host.Console.Lines, l => l.Message.EndsWith("Social Initialization END", StringComparison.Ordinal));
    }
}
