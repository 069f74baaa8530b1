/*
 * Checks how a .NET culture becomes the engine's language value, and which source of that value an
 * engine prefers. The theory calls the mapping directly with culture names, while the fact builds
 * a whole engine and reads the language back through its application object.
 */
using System.Globalization;

namespace Vexel.Tests.Application;

public sealed class SystemLanguagesTests
{
    /// <summary>
    /// Region alone is enough to choose between the two Chinese scripts (zh-CN, zh-TW), and so is
    /// an explicit script tag (zh-Hans). A language with no engine value, such as sw-KE, gives
    /// Unknown and does not throw.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void CulturesMapToTheEngineLanguage(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void TheSettingsLanguageWinsOverTheProcessCulture()
    {
        // The GUID in the path gives each run its own data folder, so nothing persisted by another
        // run can be picked up.
        using var engine = new Engine(new EngineSettings
        {
            Application = new ApplicationSettings
            {
                PersistentDataPath = Path.Combine(Path.GetTempPath(), "vexel-lang-" + Guid.NewGuid().ToString("N")),
                SystemLanguage = SystemLanguage.Thai,
            },
        });

        Assert.Equal(SystemLanguage.Thai, engine.Application.systemLanguage);
    }
}
