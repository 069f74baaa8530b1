/*
 * Checks that CheatSetting.Parse turns NAME=VALUE text into a setting that ApplyTo writes onto a
 * CheatOptions, and that bad text is refused at parsing, before any options object is involved.
 */
using Xunit;
using Zarn.Debug;

namespace Zarn.Tests.debug;

public sealed class CheatSettingTests
{
    [Theory]
    [InlineData("noIntro=true", "noIntro", true)]
    [InlineData("godMod=False", "godMod", false)]
    [InlineData("redPlayersToSpawn=1", "redPlayersToSpawn", 1)]
    [InlineData("bluePlayersToSpawn=-2", "bluePlayersToSpawn", -2)]
    [InlineData("noclipRunSpeed=12.5", "noclipRunSpeed", 12.5f)]
    public void ASettingIsReadByItsNameAndKindAndSetOnTheWorldsSettings(string text, string name, object value)
    {
        CheatSetting setting = CheatSetting.Parse(text);
        var cheats = new CheatOptions();

        setting.ApplyTo(cheats);

        Assert.Equal(name, setting.Name);
        // Both sides are boxed, so the type has to match as well as the number: 12.5 must arrive
        // as a float.
        Assert.Equal(value, typeof(CheatOptions).GetProperty(name)!.GetValue(cheats));
    }

    [Theory]
    [InlineData("noIntro", "FIELD=VALUE")]
    [InlineData("=true", "FIELD=VALUE")]
    [InlineData("noSuch=true", "no cheat setting 'noSuch'")]
    [InlineData("NOINTRO=true", "no cheat setting 'NOINTRO'")]
    [InlineData("switchedImages=true", "no cheat setting 'switchedImages'")]
    [InlineData("noIntro=1", "takes true or false, not '1'")]
    [InlineData("redPlayersToSpawn=2.5", "takes a whole number, not '2.5'")]
    [InlineData("noclipRunSpeed=NaN", "takes a number, not 'NaN'")]
    [InlineData("noclipRunSpeed=1e99", "takes a number, not '1e99'")]
    public void AnUnknownNameOrAValueOfAnotherKindIsRefusedNamingIt(string text, string refusal)
    {
        // Names are case-sensitive, and a value must suit its property's type. 1e99 is numeric
        // text but exceeds a float's range, so it is refused just as NaN is.
        var error = Assert.Throws<ArgumentException>(() => CheatSetting.Parse(text));

        Assert.Contains(refusal, error.Message);
    }
}
