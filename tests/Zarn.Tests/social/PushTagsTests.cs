/*
 * Builds a player with known figures, starts the push helper and compares the tags that the
 * desktop push service then holds. The world is created within the test because its backend core
 * depends on the profile id of the case, so Dispose allows for a world that was never made. The
 * folder is deleted only after the world is closed.
 */
using Framework.Core;
using Vexel;
using Zarn.Platform;
using Zarn.Social;

namespace Zarn.Tests.social;

/// <summary>The player's tags as the push service receives them, before and after a backend login.</summary>
public sealed class PushTagsTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-tags-" + Guid.NewGuid().ToString("N"));
    private SocialWorld? _world;

    public void Dispose()
    {
        _world?.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("00112233-4455-6677-8899-aabbccddeeff", true)]
    public void TheTagsCarryTheProfileIdOnlyOnceTheBackendHasOne(string? profileId, bool withProfile)
    {
        _world = new SocialWorld(_folder, Start, profileId == null ? null : (profileId, null), p =>
        {
            p.level = 7;
            p.trophies = 1234;
            p.playTime = 90.5f;
            p.numberOfConsecutivePlayDay = 3;
            p.numberOfDifferentPlayDay = 11;
        });
        // The configuration and the helper are set up before the update, which sends the tags to
        // the service read at the end.
        SystemCore.config = new SystemConfiguration { pushAppId = "app", gcmProjectNumber = "1" };
        PushNotifHelper.Initialize(new GameObject("Main"));

        _world.Social.UpdatePushNotifInfo();

        // Tags are text throughout, so 90.5f is expected as "90.5" with a point. The dictionaries
        // are compared whole, which means that an unexpected profileId tag fails the test just as
        // a missing one does.
        var expected = new Dictionary<string, string>
        {
            ["buildName"] = AppVersion.VersionName, ["buildNumber"] = AppVersion.VersionBuild,
            ["dollarSpent"] = "0", ["level"] = "7", ["trophyPoints"] = "1234", ["playTime"] = "90.5",
            ["consecutivePlayDay"] = "3", ["differentPlayDay"] = "11",
        };
        if (withProfile) expected["profileId"] = profileId!;
        Assert.Equal(expected, DesktopPushService.Current.Tags);
    }
}
