using Xunit;
using Zarn.Tests.script;

namespace Zarn.Tests.debug;

/// <summary>
/// Scripts are downloadable content: no cheat setting is theirs to write. The battery-test battle's own scripts set
/// the one they need, the score switch, through the match service.
/// </summary>
public sealed class CheatScriptTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Options.Cheats.godMod = true;")]
    [InlineData("CheatOptions cheats = Options.Cheats; cheats.noDamages = true;")]
    [InlineData("Options.CheatsAllowed = true;")]
    [InlineData("Options.Cheats.noScore = true;")]
    [InlineData("object o = CheatSetting.Parse(\"godMod=true\");")]
    public void AScriptThatTouchesTheCheatSettingsIsRefused(string text)
    {
        // The settings' types are not among those scripts can name: the program does not even compile.
        Assert.Matches(
            @"^Line 1 - (Unexpected token \[(Options|CheatOptions)\]|Unrecognized identifier 'CheatSetting')",
            Script.CompileError(text));
        Assert.False(Zarn.Debug.Options.Cheats.godMod || Zarn.Debug.Options.Cheats.noDamages
            || Zarn.Debug.Options.Cheats.noScore || Zarn.Debug.Options.CheatsAllowed);
    }
}
