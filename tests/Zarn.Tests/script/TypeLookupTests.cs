/*
 * Checks how script type names become .NET types and which types scripts may reach.
 * QuorScriptCompiler.FindType takes a name and a count of generic arguments and records hits in
 * the static ResolvedTypes, while ScriptCompilerSettings decides on namespaces and reachability.
 * This state is shared by the whole process, so assertions must hold whatever other tests have
 * already looked up.
 */
using Framework.QuorScript;

namespace Zarn.Tests.script;

public sealed class TypeLookupTests
{
    [Fact]
    public void BuiltInWordsAndGenericArity()
    {
        Assert.Equal(typeof(int), QuorScriptCompiler.FindType("int", 0));
        Assert.Null(QuorScriptCompiler.FindType("void", 0));
        // The second argument is the number of type parameters, and the result is the open generic
        // type.
        Assert.Equal(typeof(Dictionary<,>), QuorScriptCompiler.FindType("Dictionary", 2));
        Assert.Equal(typeof(ScriptItem), QuorScriptCompiler.FindType("ScriptItem", 0));
        Assert.Null(QuorScriptCompiler.FindType("NoSuchTypeAnywhere", 0));
        // A failed lookup leaves no entry under its name.
        Assert.False(QuorScriptCompiler.ResolvedTypes.ContainsKey("NoSuchTypeAnywhere"));
    }

    [Theory]
    [InlineData("File")]
    [InlineData("Process")]
    [InlineData("Socket")]
    [InlineData("Assembly")]
    [InlineData("Marshal")]
    [InlineData("Thread")]
    [InlineData("Environment")]
    [InlineData("Type")]
    public void OutsideReachingTypesAreNotFound(string name)
    {
        Type? found = QuorScriptCompiler.FindType(name, 0);
        // A type with the same simple name from elsewhere may be found, so the test accepts any
        // result that passes the reachability check.
        Assert.True(found == null || ScriptCompilerSettings.IsTypeReachable(found), found?.FullName);
    }

    [Theory]
    [InlineData("System.IO.File", true)]
    [InlineData("system.io.file", true)]
    // Beside "System.Data." only: the configuration other tests load adds "System.IO" and "System.Net" without
    // the dot, so a row near those would depend on which tests ran first.
    [InlineData("System.Databases.Row", false)]
    [InlineData("Zarn.Tests.script.ScriptItem", false)]
    public void NamespaceExclusionIsCaseBlindSubstring(string fullName, bool excluded) =>
        Assert.Equal(excluded, ScriptCompilerSettings.IsNameSpaceExcluded(fullName));

    [Fact]
    public void ReachabilityLooksThroughArraysAndTypeArguments()
    {
        Assert.True(ScriptCompilerSettings.IsTypeReachable(typeof(List<int>)));
        // List itself is reachable, as the line above shows; its FileInfo argument is what makes
        // this one fail, and the array below fails through its element type.
        Assert.False(ScriptCompilerSettings.IsTypeReachable(typeof(List<FileInfo>)));
        Assert.False(ScriptCompilerSettings.IsTypeReachable(typeof(FileInfo[])));
    }

    [Fact]
    public void ResetForgetsNamesOfTheModule()
    {
        Assert.Equal(typeof(ScriptHolder), QuorScriptCompiler.FindType("ScriptHolder", 0));
        Assert.True(QuorScriptCompiler.ResolvedTypes.ContainsKey("ScriptHolder"));
        // The first lookup fills the cache, so the missing entry after the reset proves removal,
        // and the last lookup shows that the name can be resolved again.
        QuorScriptCompiler.ResetTypeResolutionForAssembly(typeof(ScriptHolder).Assembly);
        Assert.False(QuorScriptCompiler.ResolvedTypes.ContainsKey("ScriptHolder"));
        Assert.Equal(typeof(ScriptHolder), QuorScriptCompiler.FindType("ScriptHolder", 0));
    }
}
