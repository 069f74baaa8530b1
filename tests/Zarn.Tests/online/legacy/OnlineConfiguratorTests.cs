/*
 * Checks that adding the configurator to an object moves the static legacy environment from none
 * to prod, first on a bare game host and then through a full boot of the shipped content.
 */
using Online;
using Online.Legacy;
using Vexel;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.online.legacy;

/// <summary>The legacy client's environment, which the configurator sets to production as its object is made.</summary>
public sealed class OnlineConfiguratorTests : IClassFixture<ShippedContent>
{
    private readonly ShippedContent _content;

    public OnlineConfiguratorTests(ShippedContent content) => _content = content;

    [Fact]
    public void ItsObjectPutsTheLegacyClientInProduction()
    {
        using var game = new GameHost();
        // The start value is checked first, since an environment left at prod would make the last
        // assertion pass without the component.
        Assert.Equal(OnlineEnvironment.none, OnlineBehaviour.Environment);

        new GameObject("Online").AddComponent<OnlineConfigurator>();

        Assert.Equal(OnlineEnvironment.prod, OnlineBehaviour.Environment);
    }

    [Fact]
    public void AStartedGameTalksToTheLegacyProductionEnvironment()
    {
        using var game = new BootedGame(_content.OutputRoot);

        game.Boot();

        Assert.Equal(OnlineEnvironment.prod, OnlineBehaviour.Environment);
    }
}
