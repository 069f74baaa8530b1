/*
 * Checks how MethodResolution picks overloads, finds inherited interface methods and indexers and
 * aligns operand types, and how a MethodInfo becomes a typed delegate. Nine, Nothing and Add are
 * targets for reflection; they must stay public, because GetMethod with only a name finds public
 * methods.
 */
using System.Reflection;
using Framework.QuorScript;

namespace Zarn.Tests.script;

public sealed class MethodResolutionTests
{
    /// <summary>
    /// Looks up by argument types alone. The true goes with ScriptItem's static methods, as the
    /// false below goes with the instance method MoveNext.
    /// </summary>
    private static MethodInfo? Get(Type type, string name, params Type?[] args) =>
        MethodResolution.Get(type, true, name, args.ToList(), null, null);

    [Fact]
    public void OverloadsResolveByPhaseAndScore()
    {
        Assert.Equal(typeof(int), Get(typeof(ScriptItem), "Pick", typeof(int))!.GetParameters()[0].ParameterType);
        // Neither overload takes a double exactly; the scoring ties and the later-declared one wins.
        Assert.Equal(typeof(float), Get(typeof(ScriptItem), "Pick", typeof(double))!.GetParameters()[0].ParameterType);
        Assert.Equal(typeof(int), Get(typeof(ScriptItem), "Wide", typeof(long))!.GetParameters()[0].ParameterType);
        Assert.Equal(typeof(int), Get(typeof(ScriptItem), "Wide", typeof(int))!.GetParameters()[0].ParameterType);
        Assert.Null(Get(typeof(ScriptItem), "Text", typeof(object)));
        // A null literal has the static type object, which Text refuses. Only the argument
        // expression, a NullExpression, tells the resolver that null is meant and lets the match
        // succeed.
        Assert.NotNull(MethodResolution.Get(typeof(ScriptItem), true, "Text", [typeof(object)], null,
            [new NullExpression()]));
        Assert.Null(Get(typeof(ScriptItem), "Text", typeof(int)));
    }

    [Fact]
    public void InterfaceMethodFoundOnBaseInterface()
    {
        // Reflection on an interface does not list the members of the interfaces it extends, so
        // the lookup has to visit IEnumerator itself.
        MethodInfo? moveNext = MethodResolution.Get(typeof(IEnumerator<int>), false, "MoveNext", [], null, null);
        Assert.Equal(typeof(System.Collections.IEnumerator), moveNext!.DeclaringType);
    }

    [Fact]
    public void IndexerAndOperatorLookups()
    {
        PropertyInfo? indexer = MethodResolution.GetIndexedPropertyMatch(typeof(List<int>), "Item", [typeof(int)]);
        Assert.Equal(typeof(int), indexer!.PropertyType);
        var types = new List<Type?> { typeof(int), typeof(float) };
        // The list is changed in place: int beside float becomes float.
        MethodResolution.AutoCastOperation(types);
        Assert.Equal([typeof(float), typeof(float)], types);
    }

    /// <summary>
    /// Its nine parameters exceed what the delegate types can take, so creating a delegate must
    /// throw.
    /// </summary>
    public static int Nine(int a, int b, int c, int d, int e, int f, int g, int h, int i) => a;

    public static void Nothing()
    {
    }

    public static int Add(int a, int b) => a + b;

    [Fact]
    public void CreateDelegateShapes()
    {
        // The full name is needed because System.Reflection has a MethodInfoExtensions class too.
        Assert.IsType<Framework.QuorScript.MethodInfoExtensions.actionNoArg>(
            typeof(MethodResolutionTests).GetMethod(nameof(Nothing))!.CreateDelegate());
        // The cast succeeds only if the delegate type was built from both parameter types and the
        // return type.
        var add = (Framework.QuorScript.MethodInfoExtensions.funcArg2<int, int, int>)typeof(MethodResolutionTests)
            .GetMethod(nameof(Add))!.CreateDelegate();
        Assert.Equal(5, add(2, 3));
        Assert.ThrowsAny<Exception>(() => typeof(MethodResolutionTests).GetMethod(nameof(Nine))!.CreateDelegate());
    }
}
