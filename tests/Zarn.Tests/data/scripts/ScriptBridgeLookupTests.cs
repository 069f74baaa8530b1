using Framework.QuorScript;
using QuorData.Scripts;

namespace Zarn.Tests.data.scripts;

[Collection(ConsoleCollection.Name)]
public sealed class ScriptBridgeLookupTests : IDisposable
{
    private readonly ScriptWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [MemberData(nameof(RecordScriptRegistryTests.Names), MemberType = typeof(RecordScriptRegistryTests))]
    public void TheBridgeBindsEveryContentNameToItsClass(string name)
    {
        var program = (QuorScriptNativeProgram)ScriptUtils.GetProgramForScript("@" + name);

        Assert.Same(RecordScriptRegistry.Find(name), program.NativeType);
        Assert.True(program.IsMethodDefined("runScript"));
    }

    [Fact]
    public void RecordScriptsRunThroughTheBridgeWithTheirArguments()
    {
        _world.Player.totalOnlineGames = 50;

        Assert.True(ScriptUtils.ExecuteWithResult<bool>("@Data_Achievements_50OnlineGames_ConditionScript"));
        Assert.Equal(32, ScriptUtils.ExecuteWithResult<int>("@Data_ArenaData_arena1_ComputeTrophiesVariationScript",
            true, new FakeSide(100), new FakeSide(125)));
    }

    [Fact]
    public void ANameNoPrecompiledClassCarriesBindsNothing()
    {
        var program = (QuorScriptNativeProgram)ScriptUtils.GetProgramForScript("@System.IO.File");

        Assert.Null(program.NativeType);
        Assert.False(ScriptUtils.ExecuteWithResult<bool>("@TrophyVariation"));
    }
}
