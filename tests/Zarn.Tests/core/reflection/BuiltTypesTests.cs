/*
 * Compares BuiltTypes.Of with a reflection search of the program's assembly. Marked supplies each
 * type that carries BuildIndexedAttribute, and the theory searches by Carries for an attribute
 * type or by assignability for any other.
 */
using System.Reflection;
using Framework.Core;
using QuorData;

namespace Zarn.Tests.core.reflection;

/// <summary>The build's lists stand in for a search of every type of the program, so they agree with one.</summary>
public sealed class BuiltTypesTests
{
    private static readonly Assembly Program = typeof(BuiltTypes).Assembly;

    public static TheoryData<Type> Marked()
    {
        var marked = new TheoryData<Type>();
        foreach (Type type in Program.GetTypes().Where(t => t.IsDefined(typeof(BuildIndexedAttribute), false)))
            marked.Add(type);
        return marked;
    }

    [Theory]
    [MemberData(nameof(Marked))]
    public void TheListIsWhatASearchOfEveryTypeFindsInTheSameOrder(Type marked)
    {
        bool attribute = typeof(Attribute).IsAssignableFrom(marked);
        // Assignability includes the marked type itself, so the list has to contain it too.
        var found = Program.GetTypes().Where(t => attribute ? Carries(t, marked) : marked.IsAssignableFrom(t));

        Assert.Equal(found, BuiltTypes.Of(marked, Program));
    }

    [Fact]
    public void OnlyMarkedTypesOfTheProgramAreListed()
    {
        // An unmarked type or a foreign assembly gives null, which a caller can tell from an empty
        // list.
        Assert.Null(BuiltTypes.Of(typeof(GameData), Program));
        Assert.Null(BuiltTypes.Of(typeof(IGameLogic), typeof(BuiltTypesTests).Assembly));
        Assert.Null(BuiltTypes.Of(typeof(IDisposable), Program));
    }

    private static bool Carries(Type type, Type attribute)
    {
        // Walks the base types by hand, so a class counts when an ancestor carries the attribute,
        // even if the attribute is not declared as inherited.
        for (Type? t = type; t != null; t = t.BaseType)
        {
            if (t.IsDefined(attribute, false)) return true;
        }
        return false;
    }
}
