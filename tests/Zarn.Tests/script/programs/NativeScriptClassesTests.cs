using Framework.Core;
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

    // Only modules that reference the marker's module are read: the index over every loaded module must still hold
    // each marked class that reading all of their types finds.
    [Fact]
    public void EveryLoadedModulesMarkedClassIsIndexed()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic).ToArray();
        var (byFullName, _) = NativeScriptClasses.Index(assemblies, _ => false);
        var marked = assemblies.SelectMany(AssemblyHelper.TryGetTypes)
            .Where(t => t.IsClass && t.IsDefined(typeof(QuorScriptClassAttribute), false))
            .Select(t => t.FullName ?? t.Name).Distinct();
        Assert.NotEmpty(byFullName);
        Assert.Equal(marked.Order(), byFullName.Keys.Order());
    }

    // The lookup is shared by every element's program: a miss is kept as a miss, while an ambiguous name must fail
    // on each call rather than be remembered as missing.
    [Fact]
    public void MethodLookupsAreKeptExceptAmbiguousOnes()
    {
        var classes = new NativeScriptClasses();
        Type type = typeof(BridgeFixtureClass);
        var greet = classes.FindMethod(type, nameof(BridgeFixtureClass.Greet));
        Assert.NotNull(greet);
        Assert.Same(greet, classes.FindMethod(type, nameof(BridgeFixtureClass.Greet)));
        Assert.Null(classes.FindMethod(type, "NoSuchMethod"));
        Assert.Null(classes.FindMethod(type, "greet"));
        for (int i = 0; i < 2; i++)
        {
            Assert.Throws<System.Reflection.AmbiguousMatchException>(
                () => classes.FindMethod(type, nameof(BridgeFixtureClass.Twice)));
        }
    }
}
