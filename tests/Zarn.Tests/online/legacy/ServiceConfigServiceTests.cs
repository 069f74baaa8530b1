/*
 * Tests how ServiceConfigService picks the address of a service. GetEndpointUrl goes by name
 * alone, while GetServiceUrl first looks for a received entry with the same name and version and
 * falls back to the endpoint table or the legacy host. The static environment and endpoints steer
 * both, so each test sets them before it asks. Received entries are assigned to LastConfig by
 * hand, so nothing is fetched. The last test covers the checks that LegacyEndpoints makes when a
 * set of endpoints is created.
 */
using Online.Legacy;
using Quorbel.Logging;

namespace Zarn.Tests.online.legacy;

/// <summary>Where legacy requests go, by environment and received configuration.</summary>
public sealed class ServiceConfigServiceTests : IDisposable
{
    private const string NoAddress = "GetServiceUrl: failed and returning null";
    private readonly LegacyRig _rig;

    public ServiceConfigServiceTests()
    {
        _rig = new LegacyRig(withHost: false);
        // Every host has its own name, so an expected address shows which entry was chosen. The
        // legacy hosts stand in the order none, dev, uat, prod.
        OnlineBehaviour.Endpoints = LegacyEndpoints.Create("https", "end.prod", "end.dev",
            ["l.none", "l.dev", "l.uat", "l.prod"], out _)!;
    }

    public void Dispose() => _rig.Dispose();

    public static TheoryData<OnlineEnvironment, string, string?, string?> Addresses => new()
    {
        // A key of the endpoint table: production for prod, development for every other environment.
        { OnlineEnvironment.prod, "user", null, "https://end.prod/api/user" },
        { OnlineEnvironment.uat, "user", null, "https://end.dev/api/user" },
        { OnlineEnvironment.none, "notifications", null, "https://end.dev/api/notifications" },
        // A key outside it: built from the name, but not for none.
        { OnlineEnvironment.prod, "ratings", null, "https://end.prod/api/ratings" },
        { OnlineEnvironment.dev, "ratings", null, "https://end.dev/api/ratings" },
        { OnlineEnvironment.none, "ratings", null, null },
        // A versioned service without a configuration: the table's key of its name, else the legacy host.
        { OnlineEnvironment.prod, "timeline", "1", "https://end.prod/api/timeline/v1" },
        { OnlineEnvironment.prod, "rating", "2", "https://l.prod/api/rating/v2" },
        { OnlineEnvironment.uat, "rating", "2", "https://l.dev/api/rating/v2" },
        { OnlineEnvironment.dev, "service-config", "1", "https://l.dev/api/service-config/v1" },
        { OnlineEnvironment.none, "rating", "2", null },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void AnAddressComesFromTheTableOrTheNameByEnvironment(OnlineEnvironment environment, string name,
        string? version, string? expected)
    {
        OnlineBehaviour.Environment = environment;
        var service = new ServiceConfigService(LegacyRig.AppId, null);

        string? url = version == null ? service.GetEndpointUrl(name) : service.GetServiceUrl(name, version);

        Assert.Equal(expected, url);
        // An error is logged exactly when no address is found, and that happens only in rows for
        // none.
        Assert.Equal(expected == null ? [NoAddress] : [], _rig.Errors);
    }

    /// <summary>
    /// The first two rows are taken as they stand, even when marked unavailable or on another
    /// environment's host. The rest fall back to the address used without a configuration. The port
    /// is part of the match, so l.prod:8443 is not l.prod.
    /// </summary>
    public static TheoryData<string, string, bool, string> Configured => new()
    {
        { "listed", "https://l.prod/t", false, "https://l.prod/t" },
        { "listed on another environment's host", "https://l.dev/t", true, "https://l.dev/t" },
        { "empty", "", true, "https://end.prod/api/timeline/v1" },
        { "plain http on a listed host", "http://l.prod/t", true, "https://end.prod/api/timeline/v1" },
        { "an unlisted host", "https://evil.example/t", true, "https://end.prod/api/timeline/v1" },
        { "a listed host on another port", "https://l.prod:8443/t", true, "https://end.prod/api/timeline/v1" },
        { "not an address", "l.prod/t", true, "https://end.prod/api/timeline/v1" },
    };

    [Theory]
    [MemberData(nameof(Configured))]
    public void AConfiguredBaseAddressIsUsedOnlyOnAListedHostOverHttps(string row, string baseUrl, bool available,
        string expected)
    {
        OnlineBehaviour.Environment = OnlineEnvironment.prod;
        var service = new ServiceConfigService(LegacyRig.AppId, null);
        // The first entry has the right name but the wrong version, so a match by name alone would
        // return its address.
        service.LastConfig = Config(("timeline", "2", "https://l.prod/wrong-version"), ("timeline", "1", baseUrl));
        service.LastConfig.Services![1].Available = available;

        Assert.Equal(expected, service.GetServiceUrl("timeline", "1"));
        Assert.True(_rig.Errors.Count() == 0, row);
    }

    [Fact]
    public void AConfigurationCannotRedirectItsOwnFetch()
    {
        OnlineBehaviour.Environment = OnlineEnvironment.prod;
        var service = new ServiceConfigService(LegacyRig.AppId, null);
        service.LastConfig = Config(("service-config", "1", "https://evil.example/sc"));

        // The argument is appended to the service's own versioned address, which is on the legacy
        // host just as it would be with no configuration.
        Assert.Equal("https://l.prod/api/service-config/v1/" + LegacyRig.AppId, service.MakeUrl("/" + LegacyRig.AppId));
    }

    [Theory]
    [InlineData("http://127.0.0.1:5058/legacy/custom", "http://127.0.0.1:5058/legacy/custom")]
    [InlineData("https://127.0.0.1:5058/legacy/custom", "https://127.0.0.1:5058/legacy/custom")]
    [InlineData("http://127.0.0.2:5058/custom", "http://127.0.0.1:5058/legacy/api/rating/v2")]
    [InlineData("http://localhost:5058/custom", "http://127.0.0.1:5058/legacy/api/rating/v2")]
    public void OnLoopbackPlainHttpIsAllowedToTheListedHostOnly(string baseUrl, string expected)
    {
        OnlineBehaviour.Endpoints = LegacyEndpoints.Default;
        OnlineBehaviour.Environment = OnlineEnvironment.prod;
        var service = new ServiceConfigService(LegacyRig.AppId, null);
        service.LastConfig = Config(("rating", "2", baseUrl));

        Assert.Equal(expected, service.GetServiceUrl("rating", "2"));
    }

    [Theory]
    [InlineData("http", "example.com", "the legacy scheme is http for a host that is not loopback")]
    [InlineData("ftp", "127.0.0.1:5058", "the legacy scheme must be http or https")]
    [InlineData("https", "", "a legacy host does not form an address")]
    public void EndpointsThatWouldLeaveTheMachineInTheClearAreRefused(string scheme, string host, string reason)
    {
        // The row's host fills only the third legacy slot and the others are loopback, so one bad
        // entry is enough to refuse the whole set. In the ftp row every host is loopback, which
        // leaves the scheme as the reason.
        var endpoints = LegacyEndpoints.Create(scheme, "127.0.0.1:5058", "127.0.0.1:5058",
            ["127.0.0.1", "127.0.0.1", host, "127.0.0.1"], out string? refusal);

        Assert.Null(endpoints);
        Assert.Equal(reason, refusal);
    }

    /// <summary>
    /// Entries keep the order of the arguments, and a test relies on that to reach one by index.
    /// Each starts as available.
    /// </summary>
    private static ApplicationConfiguration Config(params (string Name, string Version, string BaseUrl)[] services) =>
        new()
        {
            Services = [.. services.Select(s => new ServiceConfiguration
            {
                Name = s.Name, Version = s.Version, BaseUrl = s.BaseUrl, Available = true,
            })],
        };
}
