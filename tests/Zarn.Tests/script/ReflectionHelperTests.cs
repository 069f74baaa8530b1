/*
 * Checks the reflection helpers behind scripts: finding types by name or parent, naming them in C#
 * style, converting loosely typed values, and reading or writing members by path. The small types
 * declared first are the search targets, so their names, values and inheritance are part of the
 * expectations. Several lookups must answer from the modules already loaded and not bring in new
 * ones.
 */
using Framework.Core;
using Framework.QuorScript;

namespace Zarn.Tests.script;

/// <summary>
/// The values differ from the positions: Green comes second but is 3, so a conversion has to go by
/// value.
/// </summary>
public enum ScriptColor
{
    Red = 1,
    Green = 3,
}

public static class ScriptStatics
{
    /// <summary>
    /// Read by path with no target object; the expected 4 is this initial value.
    /// </summary>
    public static int counter = 4;
}

/// <summary>
/// Abstract, so a search for usable types has to leave it out while a search of the whole assembly
/// still finds it.
/// </summary>
public abstract class ScriptBase;

/// <summary>
/// The detector test expects this as the only concrete child of ScriptBase; another subclass would
/// break it.
/// </summary>
public sealed class ScriptConcrete : ScriptBase;

public sealed class ReflectionHelperTests
{
    /// <summary>
    /// Nested to show that the friendly name joins the types with a dot, where reflection writes a
    /// plus sign.
    /// </summary>
    public sealed class Inner;

    [Fact]
    public void TypeByNameAmongLoadedModulesOnly()
    {
        // The short name is enough and its case is ignored.
        Assert.Equal(typeof(ScriptConcrete), ScriptUtils.GetType("scriptconcrete"));
        Assert.Throws<FileNotFoundException>(() => ScriptUtils.GetType("NoModule.Thing"));
        Assert.Equal(typeof(ScriptConcrete), AssemblyHelper.FindType("Zarn.Tests.script.ScriptConcrete"));
        Assert.Equal(typeof(ScriptConcrete), AssemblyHelper.FindType("SCRIPTCONCRETE"));
        // A name that is merely the beginning of a loaded module's name does not match.
        Assert.Null(AssemblyHelper.GetAssembly("Zarn.Test"));
        Assert.Same(typeof(ScriptConcrete).Assembly, AssemblyHelper.GetAssembly("Zarn.Tests"));
    }

    [Theory]
    [InlineData("Zarn.Tests.script.ScriptConcrete, Zarn.Tests", typeof(ScriptConcrete))]
    [InlineData("System.Text.StringBuilder", typeof(System.Text.StringBuilder))]
    [InlineData("Zarn.Tests.script.ScriptConcrete, Zarn.NotAModule", null)]
    public void ReflectionTypeLookupAnswersFromLoadedModulesOnly(string text, Type? expected)
    {
        Assert.Equal(expected, ReflectionHelper.GetType(text));
        // The lookup itself must not have loaded anything under that name.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name == "Zarn.NotAModule");
    }

    [Fact]
    public void ConvertGivesEnumerationMembers()
    {
        Assert.Equal(ScriptColor.Green, ScriptUtils.Convert(3, typeof(ScriptColor)));
        // Only enumeration targets are converted; for int the answer is null, not 3.
        Assert.Null(ScriptUtils.Convert(3, typeof(int)));
        Assert.Null(ScriptUtils.GetDefault(typeof(string)));
        Assert.Equal(0, ScriptUtils.GetDefault(typeof(int)));
    }

    [Fact]
    public void DetectorsFilterModulesAndTypes()
    {
        // Two nulls and no arguments behave differently: this detector leaves out System and names
        // starting with "System.", so "Systematic" still passes, while the one made without
        // arguments accepts System.
        var detector = new AssemblyDetector(null, null);
        Assert.False(detector.CanInclude("System"));
        Assert.False(detector.CanInclude("System.Linq"));
        Assert.True(detector.CanInclude("Systematic"));
        Assert.True(new AssemblyDetector().CanInclude("System"));
        List<Type> types = new TypeDetector(detector).GetTypeByParent<ScriptBase>(true);
        Assert.Equal([typeof(ScriptConcrete)], types);
        Assert.Contains(typeof(ScriptBase), AssemblyHelper.GetTypeByParent<ScriptBase>(typeof(ScriptBase).Assembly));
        // Setting null brings back the default detector, so Current does not stay null.
        TypeDetector.Current = null;
        Assert.Same(TypeDetector.Default, TypeDetector.Current);
    }

    // Only the modules that reference the base's are read: they must hold every class that reading all modules finds.
    [Theory]
    [InlineData(typeof(Framework.Save.SaveData))]
    [InlineData(typeof(Framework.Core.IGameLogic))]
    [InlineData(typeof(ScriptBase))]
    public void TheDetectorFindsWhatReadingEveryModuleFinds(Type parent)
    {
        var detector = new AssemblyDetector();
        // The parent type is known only at run time, so the generic method has to be closed over
        // it by reflection. The true asks for concrete types only.
        var found = (List<Type>)typeof(TypeDetector).GetMethod(nameof(TypeDetector.GetTypeByParent))!
            .MakeGenericMethod(parent).Invoke(new TypeDetector(detector), [true])!;

        // The slow reference answer: every type of every module, filtered by the same conditions.
        var everywhere = detector.Assemblies.SelectMany(AssemblyHelper.TryGetTypes)
            .Where(t => parent.IsAssignableFrom(t) && !(t.IsAbstract || t.IsInterface || t.IsGenericType));
        // Without this, two empty results would agree and prove nothing.
        Assert.NotEmpty(found);
        // The two searches may visit modules in different orders, so the names are sorted first.
        Assert.Equal(everywhere.Select(t => t.FullName).Order(), found.Select(t => t.FullName).Order());
    }

    /// <summary>
    /// Type arguments are named by the same rule as the outer type, so nested generics come out in
    /// full with keywords such as bool inside.
    /// </summary>
    [Theory]
    [InlineData(typeof(int), "int")]
    [InlineData(typeof(string[]), "string[]")]
    [InlineData(typeof(List<int>), "System.Collections.Generic.List<int>")]
    [InlineData(typeof(Dictionary<string, List<bool>>),
        "System.Collections.Generic.Dictionary<string, System.Collections.Generic.List<bool>>")]
    [InlineData(typeof(Inner), "Zarn.Tests.script.ReflectionHelperTests.Inner")]
    public void FriendlyNames(Type type, string expected) => Assert.Equal(expected, TypeHelper.GetFriendlyName(type));

    [Fact]
    public void FriendlyConvertIsLenientOnlyBetweenBasicTypes()
    {
        // The second argument is the fallback for null and also fixes the target type. Text that
        // does not parse throws instead of using the fallback.
        Assert.Equal(7, TypeHelper.FriendlyConvert<int>(null, 7));
        Assert.Equal(12, TypeHelper.FriendlyConvert("12", 0));
        Assert.Throws<FormatException>(() => TypeHelper.FriendlyConvert("x", 0));
        Assert.Equal(2, TypeHelper.FriendlyConvert(2.5, 0));
        Assert.Equal(1, TypeHelper.FriendlyConvert(true, 0));
        Assert.Throws<InvalidCastException>(() => TypeHelper.FriendlyConvert(5, "text"));
    }

    /// <summary>
    /// Only the listed lower-case words and "1" count as true. Case matters, and other text gives
    /// false without an exception.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData("on", true)]
    [InlineData("checked", true)]
    [InlineData("True", false)]
    [InlineData("yes", false)]
    public void CastPropertyValueBooleans(string text, bool expected) =>
        Assert.Equal(expected, ReflectionHelper.CastPropertyValue(typeof(bool), text));

    [Fact]
    public void PathsReadAndWriteMembers()
    {
        // The text may carry the enumeration's name before the member.
        Assert.Equal(ScriptColor.Red, ReflectionHelper.CastPropertyValue(typeof(ScriptColor), "ScriptColor.Red"));
        Assert.Equal(4, ReflectionHelper.GetReflectionValue(null, "ScriptStatics.counter"));
        // An unknown member gives null and does not throw.
        Assert.Null(ReflectionHelper.GetReflectionValue(null, "ScriptStatics.zzNothingHere"));
        var item = new ScriptItem(1);
        // The text "9" is converted to the field's type before it is stored.
        Assert.True(ReflectionHelper.SetReflectionValue(item, "value", "9"));
        Assert.Equal(9, item.value);
        // A method is neither field nor property, and the answer is the word "null", not a null
        // reference.
        Assert.Equal("null", ReflectionHelper.GetFieldOrPropertyValue(typeof(ScriptItem).GetMethod("Double")!, item));
        // The false lets "VALUE" match the field value regardless of case.
        Assert.Equal(9, ReflectionHelper.GetObjectFieldValue(item, "VALUE", false));
    }

    [Fact]
    public void SmallHelpers()
    {
        Assert.False(EnumerableHelper.HasFlag((ScriptColor)0, ScriptColor.Red));
        // 6 is 4 + 2, so the bit is found although neither number is a named member.
        Assert.True(EnumerableHelper.HasFlag((ScriptColor)6, (ScriptColor)4));
        // Index 3 lies just past the end and gives int's default instead of throwing.
        Assert.Equal(0, EnumerableHelper.GetByIndex<int>(new[] { 1, 2, 3 }, 3));
        Assert.Equal(2, EnumerableHelper.GetByIndex<int>(new[] { 1, 2, 3 }, 1));
        Assert.Equal("True, False", new[] { true, false }.AggregateAuto(", "));
        // The open IList<> matches whatever the type argument is.
        Assert.True(TypeHelper.ImplementInterface(typeof(List<int>), typeof(IList<>)));
    }
}
