/*
 * Checks that RecordScriptRegistry and the list ContentScriptNames agree in both directions. Each
 * listed name, prefixed with @, must find a marked class of that exact name with one public static
 * runScript, and the registry may hold no further names. Near misses must find nothing.
 */
using System.Reflection;
using Framework.QuorScript;
using QuorData.Scripts;

namespace Zarn.Tests.data.scripts;

public sealed partial class RecordScriptRegistryTests
{
    public static TheoryData<string> Names => new(ContentScriptNames);

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryContentNameFindsAMarkedClassWithAStaticRunScript(string name)
    {
        var type = RecordScriptRegistry.Find("@" + name);

        Assert.NotNull(type);
        Assert.Equal(name, type.Name);
        Assert.True(type.IsDefined(typeof(QuorScriptClassAttribute), false));
        // Listing the methods and counting them reports an overload as a failed check, where
        // GetMethod would throw on the ambiguity.
        var methods = type.GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.Name == "runScript").ToList();
        Assert.Single(methods);
    }

    /// <summary>
    /// Ordinal sorting gives both sides the same order under any culture, so only a difference in
    /// the names can fail this.
    /// </summary>
    [Fact]
    public void RegistryHoldsExactlyTheContentNames() =>
        Assert.Equal(ContentScriptNames.OrderBy(n => n, StringComparer.Ordinal),
            RecordScriptRegistry.Classes.Keys.OrderBy(n => n, StringComparer.Ordinal));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("@")]
    [InlineData("@data_Achievements_5OnlineGames_ConditionScript")]
    [InlineData("@System.IO.File")]
    [InlineData("@QuorData.Scripts.Data_Achievements_5OnlineGames_ConditionScript")]
    [InlineData("@RecordScriptRegistry")]
    [InlineData("@TrophyVariation")]
    public void NamesOutsideTheRegistryFindNothing(string? script) => Assert.Null(RecordScriptRegistry.Find(script));
}
