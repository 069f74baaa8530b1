/*
 * Checks which types and members of the game and the platform a script can see. Fixed rows test
 * single types and methods against ScriptSurface, while GameMembers walks the game's own assembly
 * by reflection, so newly added members are covered without new rows. Its output feeds the check
 * of members marked ScriptHidden and the search for reachable delegate slots, with Accessors
 * extending both to getters, setters and event methods. A last test runs a script that fills a
 * visible game type from end to end.
 */
using System.Reflection;
using Framework.QuorScript;
using Online.Match;
using Zarn.Battle.Flow;
using Zarn.Tests.script.bridge;

namespace Zarn.Tests.script.surface;

public sealed class ScriptSurfaceTests : BridgeTestBase
{
    /// <summary>
    /// Constructed types are judged by their parts: List&lt;Type&gt; and Func&lt;string, Type&gt;
    /// are refused because of Type, though other List and Func types in these rows pass.
    /// </summary>
    [Theory]
    [InlineData(typeof(int), true)]
    [InlineData(typeof(int[,]), true)]
    [InlineData(typeof(List<Dictionary<string, int>>), true)]
    [InlineData(typeof(Func<string, object>), true)]
    [InlineData(typeof(Func<string, Type>), false)]
    [InlineData(typeof(List<Type>), false)]
    [InlineData(typeof(Type), false)]
    [InlineData(typeof(Delegate), false)]
    [InlineData(typeof(System.Linq.Expressions.Expression), false)]
    [InlineData(typeof(Framework.AssetManagement.AssetManager), false)]
    [InlineData(typeof(ScriptUtils), false)]
    [InlineData(typeof(ScriptItem), true)]
    [InlineData(typeof(HiddenService), false)]
    public void TypesAreOnTheSurfaceOnlyWhenDeclaredOrMarked(Type type, bool visible) =>
        Assert.Equal(visible, ScriptSurface.IsTypeVisible(type));

    [Theory]
    [InlineData(typeof(string), "GetType", false)]
    [InlineData(typeof(string), "ToUpperInvariant", true)]
    [InlineData(typeof(List<int>), "Add", true)]
    [InlineData(typeof(Func<string, object>), "Invoke", true)]
    [InlineData(typeof(Func<string, object>), "BeginInvoke", false)]
    [InlineData(typeof(Action), "get_Method", false)]
    [InlineData(typeof(Action), "DynamicInvoke", false)]
    public void MembersNeedEveryTypeOfTheirSignatureOnTheSurface(Type owner, string name, bool visible)
    {
        // First takes one overload and reflection promises no order, so a row's name should have
        // overloads that share the same visibility.
        MemberInfo member = owner.GetMethods().First(m => m.Name == name);
        Assert.Equal(visible, ScriptSurface.IsMemberVisible(owner, member));
    }

    public static TheoryData<string> HiddenMembers()
    {
        // Overloads share a name: one case checks them all.
        var rows = new SortedSet<string>(StringComparer.Ordinal);
        foreach ((Type owner, MemberInfo member) in GameMembers())
        {
            if (member.IsDefined(typeof(ScriptHiddenAttribute), true)) rows.Add(owner.FullName + "." + member.Name);
        }
        return new TheoryData<string>(rows);
    }

    [Theory]
    [MemberData(nameof(HiddenMembers))]
    public void HiddenMemberIsHiddenWithItsAccessors(string name)
    {
        // The rows carry just a name, so the members are looked up again here. The attribute is
        // tested once more because an overload of the same name may be unmarked.
        var hidden = GameMembers().Where(m => m.Owner.FullName + "." + m.Member.Name == name
            && m.Member.IsDefined(typeof(ScriptHiddenAttribute), true)).ToList();

        // Without this, a name that matched nothing would pass, as the loop below would have no
        // turns.
        Assert.NotEmpty(hidden);
        foreach ((Type owner, MemberInfo member) in hidden)
        {
            Assert.False(ScriptSurface.IsMemberVisible(owner, member));
            // Accessors are methods in their own right, so hiding a property is not enough if its
            // get_ or set_ method can still be called.
            Assert.All(Accessors(member), a => Assert.False(ScriptSurface.IsMemberVisible(owner, a), a.Name));
        }
    }

    [Fact]
    public void NoDelegateSlotOfAVisibleTypeIsReachable()
    {
        // The pattern covers both kinds before && applies, so properties and fields alike must
        // hold a delegate. The member is tested together with its accessors, and the offenders'
        // names show up in the failure.
        var reachable = GameMembers()
            .Where(m => m.Member is PropertyInfo or FieldInfo && typeof(Delegate).IsAssignableFrom(ValueType(m.Member)))
            .SelectMany(m => Accessors(m.Member).Prepend(m.Member).Select(a => (m.Owner, Member: a)))
            .Where(m => ScriptCompilerSettings.IsMemberReachable(m.Owner, m.Member))
            .Select(m => m.Owner.Name + "." + m.Member.Name);
        Assert.Empty(reachable);
    }

    /// <summary>
    /// DeclaredOnly lists a member under the type that declares it, not again under derived types.
    /// Generic types are left out.
    /// </summary>
    private static IEnumerable<(Type Owner, MemberInfo Member)> GameMembers() =>
        typeof(ScriptUtils).Assembly.GetTypes().Where(ScriptSurface.IsTypeVisible).Where(t => !t.IsGenericType)
            .SelectMany(t => t.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static |
                                          BindingFlags.DeclaredOnly).Select(m => (t, m)));

    /// <summary>
    /// Takes the public accessors of a property, but the add and remove methods of an event
    /// whatever their access; OfType drops a missing one. Other members give an empty list.
    /// </summary>
    private static IEnumerable<MethodInfo> Accessors(MemberInfo member) => member switch
    {
        PropertyInfo p => p.GetAccessors(),
        EventInfo e => new[] { e.AddMethod, e.RemoveMethod }.OfType<MethodInfo>(),
        _ => [],
    };

    /// <summary>
    /// Null for methods, events and nested types, which IsAssignableFrom answers with false.
    /// </summary>
    private static Type? ValueType(MemberInfo member) =>
        (member as PropertyInfo)?.PropertyType ?? (member as FieldInfo)?.FieldType;

    [Fact]
    public void MatchmakingFiltersScriptFillsTheRoomSearch()
    {
        const string script = """
            MatchmakingFilters runScript(MatchmakingFilters f)
            {
                f.filters = "arena = 3";
                f.roomOptions.customProperties["arena"] = 3;
                return f;
            }
            """;

        var filled = ScriptUtils.ExecuteWithResult<NetworkManager.MatchmakingFilters>(script,
            new NetworkManager.MatchmakingFilters());

        // Comes first so that a script failure shows its message rather than a null reference on
        // the lines below.
        Assert.Empty(Errors);
        Assert.Equal("arena = 3", filled!.filters);
        Assert.Equal(3, filled.roomOptions.customProperties["arena"]);
    }
}
