/*
 * Checks how ScriptUtils binds a script text starting with @ to a precompiled class, and that the
 * bound class can be run. ContentScriptNames is compared with the marked classes in the game's
 * assembly, leaving out those of the screens. Further tests cover letter case, full names and
 * texts that bind nothing. The ScriptWorld made for each test supplies the player and the traces
 * that scripts and lookups use.
 */
using System.Reflection;
using Framework.QuorScript;
using QuorData;
using QuorData.Scripts;

namespace Zarn.Tests.data.scripts;

public sealed partial class ScriptBridgeLookupTests : IDisposable
{
    private readonly ScriptWorld _world = new();

    /// <summary>
    /// Taken from a known screen class, so the filter below follows if that namespace is renamed.
    /// </summary>
    private static readonly string? ScreensNamespace = typeof(Zarn.Screens.UI_Main_GameIntro_Container1).Namespace;

    public static TheoryData<string> Names => new(ContentScriptNames);

    public void Dispose() => _world.Dispose();

    [Theory]
    [MemberData(nameof(Names))]
    public void TheBridgeBindsEveryContentNameToAMarkedClassWithAStaticRunScript(string name)
    {
        var program = (QuorScriptNativeProgram)ScriptUtils.GetProgramForScript("@" + name);

        var type = program.NativeType;
        Assert.NotNull(type);
        Assert.Equal(name, type.Name);
        Assert.True(type.IsDefined(typeof(QuorScriptClassAttribute), false));
        var methods = type.GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.Name == "runScript").ToList();
        Assert.Single(methods);
        Assert.True(program.IsMethodDefined("runScript"));
    }

    /// <summary>
    /// Works from the attribute, not from a lookup: a class that is marked but not listed fails
    /// here, as does a listed name without a marked class.
    /// </summary>
    [Fact]
    public void TheGameMarksExactlyTheContentNames() =>
        Assert.Equal(ContentScriptNames.OrderBy(n => n, StringComparer.Ordinal),
            typeof(RecordScriptBridge).Assembly.GetTypes()
                .Where(t => t.IsClass && t.IsDefined(typeof(QuorScriptClassAttribute), false))
                .Where(t => t.Namespace != ScreensNamespace) // the screens' scripts are not the records'
                .Select(t => t.Name)
                .OrderBy(n => n, StringComparer.Ordinal));

    /// <summary>
    /// This lookup is wider than RecordScriptRegistry.Find, which returns null for the first and
    /// the last of these texts.
    /// </summary>
    [Theory]
    [InlineData("@data_Achievements_5OnlineGames_ConditionScript")]
    [InlineData("@DATA_ACHIEVEMENTS_5ONLINEGAMES_CONDITIONSCRIPT")]
    [InlineData("@QuorData.Scripts.Data_Achievements_5OnlineGames_ConditionScript")]
    public void AContentNameBindsByFullNameOrBySimpleNameInAnyLetterCase(string script) =>
        Assert.Same(typeof(Data_Achievements_5OnlineGames_ConditionScript), ScriptWorld.ClassOf(script));

    /// <summary>
    /// Only the simple name ignores letter case; a namespace in the wrong case is not matched.
    /// </summary>
    [Fact]
    public void AFullNameMustMatchItsLetterCase() =>
        Assert.Null(ScriptWorld.ClassOf("@quordata.scripts.Data_Achievements_5OnlineGames_ConditionScript"));

    [Theory]
    [InlineData("@")]
    [InlineData("@System.IO.File")]
    [InlineData("@RecordScriptBridge")]
    [InlineData("@TrophyVariation")]
    public void NamesNoMarkedClassCarriesBindNothing(string script)
    {
        Assert.Null(ScriptWorld.ClassOf(script));
        // The trace names the class without its leading @, hence the slice.
        Assert.Contains("Could not find native class " + script[1..], _world.Traces);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AnEmptyTextBindsAndRunsNothing(string? script)
    {
        Assert.Null(ScriptUtils.ExecuteWithResult(script));
        // The count must be 0 before the call too, so this relies on starting with an empty
        // program cache.
        Assert.Equal(0, ScriptUtils.CachedProgramCount);
    }

    [Fact]
    public void RecordScriptsRunThroughTheBridgeWithTheirArguments()
    {
        _world.Player.totalOnlineGames = 50;

        // The typed call converts the script's result. The count of 50 is exactly the threshold,
        // which already meets the condition.
        Assert.True(ScriptUtils.ExecuteWithResult<bool>("@Data_Achievements_50OnlineGames_ConditionScript"));
        Assert.Equal(32, ScriptUtils.ExecuteWithResult<int>("@Data_ArenaData_arena1_ComputeTrophiesVariationScript",
            true, new FakeSide(100), new FakeSide(125)));
    }

    [Fact]
    public void ANameNoPrecompiledClassCarriesBindsNothing()
    {
        // A program object is returned even when no class is found; NativeType is what tells the
        // two cases apart.
        var program = (QuorScriptNativeProgram)ScriptUtils.GetProgramForScript("@System.IO.File");

        Assert.Null(program.NativeType);
        // Running an unbound script does not throw but yields the default of the requested type,
        // so a mistyped name looks like a condition that is not met.
        Assert.False(ScriptUtils.ExecuteWithResult<bool>("@TrophyVariation"));
    }
}
