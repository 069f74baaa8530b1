using Framework.QuorScript;
using Zarn.Tests.script.bridge;

namespace Zarn.Tests.script.programs;

public sealed class NativeScriptClassesTests
{
    private static readonly System.Reflection.Assembly[] GameThenTests =
        [typeof(ScriptUtils).Assembly, typeof(BridgeFixtureClass).Assembly];

    [Fact]
    public void ExcludedModulesContributeNoClasses()
    {
        string tests = typeof(BridgeFixtureClass).Assembly.GetName().Name!;
        var (byFullName, bySimpleName) = NativeScriptClasses.Index(GameThenTests, name => name == tests);
        Assert.DoesNotContain(typeof(BridgeFixtureClass), byFullName.Values);
        Assert.False(bySimpleName.ContainsKey(nameof(BridgeFixtureClass)));
        Assert.NotEmpty(byFullName);
    }

    [Fact]
    public void MarkedClassesOnlyAreIndexedByFullAndSimpleName()
    {
        var (byFullName, bySimpleName) = NativeScriptClasses.Index(GameThenTests, _ => false);
        Assert.Same(typeof(BridgeFixtureClass), byFullName[typeof(BridgeFixtureClass).FullName!]);
        Assert.Same(typeof(BridgeFixtureClass), bySimpleName["bridgefixtureclass"]);
        Assert.DoesNotContain(typeof(UnmarkedFixtureClass), byFullName.Values);
    }
}
