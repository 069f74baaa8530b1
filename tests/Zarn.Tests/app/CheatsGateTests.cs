using Vexel;
using Zarn.App;
using Zarn.Desktop;
using Zarn.Tests.content_build;

namespace Zarn.Tests.app;

/// <summary>
/// The debug cheats are fixed when the game is compiled: whatever the preferences, launch extras, link or switches
/// say, a game built without them boots with the world's flag off.
/// </summary>
public sealed class CheatsGateTests : IClassFixture<ShippedContent>, IDisposable
{
    private static readonly string[] CheatLookingKeys =
        ["CheatsAllowed", "cheatsAllowed", "Cheats", "cheats", "ZarnCheats", "ZARN_CHEATS", "debug", "IsEditor"];

    private readonly BootedGame _game;

    public CheatsGateTests(ShippedContent content) => _game = new BootedGame(content.OutputRoot);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void NoPreferenceExtraOrLinkTurnsTheCheatsOn()
    {
        foreach (string key in CheatLookingKeys)
        {
            Preferences.SetInt(key, 1);
            Preferences.SetString(key + "Text", "true");
        }
        var link = new Uri("zarn://debug/cheats?" + string.Join("&", CheatLookingKeys.Select(k => k + "=true")));
        LaunchArgumentHelper.Install(_game.Host.Engine, new CommandLineLaunchIntent(CheatLookingKeys, link));

        _game.Boot();

        Assert.False(Zarn.Debug.Options.CheatsAllowed);
        Assert.False(Framework.Core.AppVersion.IsEditor);
    }

    [Fact]
    public void NoSwitchNamesTheCheats()
    {
        foreach (string key in CheatLookingKeys)
        {
            Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--" + key]));
            Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--" + key.ToLowerInvariant(), "true"]));
        }
        // The one cheat switch is refused whole by a build without cheats, whatever it sets.
        var refused = Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--cheat", "noIntro=true"]));
        Assert.Contains(CommandLine.NeedsCheats, refused.Message);
        Assert.DoesNotContain(CommandLine.CheatUsage, CommandLine.Help);
    }
}
