/*
 * Covers the saved account record in two ways. One test boots the game twice on the same temporary
 * folder and compares the record of the second run with the first. The others work on QRUserData
 * without a boot: its saved JSON keys through SavedForm, and the rules that choose and shorten the
 * player's name.
 */
using System.Text.Json;
using Framework.Save;
using Zarn.Platform;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.platform;

/// <summary>The saved account record across two headless runs on one data folder, and its names.</summary>
public sealed class QRUserDataTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ShippedContent _content;
    /// <summary>
    /// The test framework makes a new instance per test, so the random part gives each its own
    /// folder. Dispose checks that it exists because the tests without a boot do not create it.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zarn-account-" + Guid.NewGuid().ToString("N"));

    public QRUserDataTests(ShippedContent content) => _content = content;

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void ASecondRunCountsItsLaunchAndKeepsThePlayIdAndLanguage()
    {
        string playId;
        string? language;
        // The block ends the first game before the second opens the same folder; the values to
        // compare are copied out because the record belongs to the first run.
        using (var first = new BootedGame(_content.OutputRoot, _data))
        {
            first.Boot();
            QRUserData account = QRUserData.Instance!;
            Assert.Equal((1, true, -1f, -1f, true), (account.LaunchCount, account.IsFirstLaunch,
                account.FirstLauchTime, account.LastLauchTime, account.GooglePlayAutoLogin));
            Assert.True(Guid.TryParseExact(account.PlayId, "D", out _));
            Assert.False(string.IsNullOrEmpty(account.Language));
            (playId, language) = (account.PlayId!, account.Language);
            // Saving is not allowed until the start-up queue is through. Leaving earlier could end
            // the run before the record is written, and the second launch would then count as the
            // first.
            first.Host.StepUntil(() => SaveManager.Instance.CanSaveLocally, "the start-up queue's end");
            first.Host.Step(0.05f, 3);
        }

        using var second = new BootedGame(_content.OutputRoot, _data);
        second.Boot();
        QRUserData restored = QRUserData.Instance!;
        Assert.Equal((2, false), (restored.LaunchCount, restored.IsFirstLaunch));
        Assert.Equal((playId, language, -1f), (restored.PlayId, restored.Language, restored.FirstLauchTime));
    }

    [Fact]
    public void ARecordWrittenBeforeTheOtherKeysExistedKeepsItsNameAndOffset()
    {
        // Keys missing from older JSON take their defaults, so LaunchCount reads 0 while the name
        // and offset are kept.
        var read = (List<QRUserData>)SavedForm.Deserialize(
            """[{"id":"User","CustomName":"Ada","UnbiasedTimeLocalOffset":42}]""", typeof(List<QRUserData>))!;

        QRUserData account = Assert.Single(read);
        Assert.Equal(("Ada", 42L, 0), (account.CustomName, account.UnbiasedTimeLocalOffset, account.LaunchCount));
        // The key is written with a small g although the property has a capital one. Saved files
        // depend on that spelling.
        Assert.Contains("\"geolocalizedCountry\":\"FR\"",
            SavedForm.Serialize(new List<QRUserData> { new() { GeolocalizedCountry = "FR" } }));
    }

    /// <summary>
    /// An empty name counts as not set, just like null. The order is custom, Facebook, Game Center,
    /// Google Play, and the Facebook name is used in its short form.
    /// </summary>
    [Theory]
    [InlineData("Custom", "Ann Lee", "Center", "Play", "Custom")]
    [InlineData(null, "Ann Lee", "Center", "Play", "Ann L.")]
    [InlineData("", null, "Center", "Play", "Center")]
    [InlineData(null, "", null, "Play", "Play")]
    [InlineData(null, null, null, null, "")]
    public void TheDisplayNameIsTheFirstNameSetInOrder(
        string? custom,
        string? facebook,
        string? gameCenter,
        string? googlePlay,
        string expected)
    {
        var account = new QRUserData
        {
            CustomName = custom, FacebookName = facebook, GameCenterName = gameCenter, GooglePlayName = googlePlay,
        };

        Assert.Equal(expected, account.GetPlayerName());
    }

    /// <summary>
    /// The results match a split at single spaces. "Ann  Lee" gives an empty second part, so no
    /// initial is added; " Ann" gives an empty first part, then the initial, which makes " A.".
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("Ann Lee", "Ann L.")]
    [InlineData("Ann Lee Smith", "Ann L.")]
    [InlineData("Ann  Lee", "Ann")]
    [InlineData(" Ann", " A.")]
    [InlineData("", "")]
    public void TheShortFacebookNameKeepsTheFirstWordAndTheSecondsInitial(string name, string expected) =>
        Assert.Equal(expected, new QRUserData { FacebookName = name }.FacebookShortName);
}
