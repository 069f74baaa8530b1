/*
 * Checks how FieldInfoCustom, the entry type of the global inspector, turns an object into a list
 * of named entries. The private classes here are small specimens, each member standing for one
 * case: null, array, dictionary, list, failing getter, static, obsolete or secret. The tests call
 * GetDisplayName, TypeIsNavigable and IsSecretName directly, then GetAllFieldsFromType, whose
 * entries carry the outcome of all three. That method has a static form taking a type and an
 * object, and an instance form that opens an entry already obtained.
 */
using Online;
using Vexel;
using Zarn.Debug;
using Entry = Zarn.Debug.GlobalInspectorGUI.FieldInfoCustom;

namespace Zarn.Tests.debug.inspect;

/// <summary>The inspector's walker over plain objects: summaries, navigability, one level down and masked secrets.
/// </summary>
public sealed class FieldWalkerTests
{
    /// <summary>
    /// Has both a name and an id, in different letter cases, to show which one wins in the summary.
    /// </summary>
    private sealed class Named
    {
        public int id = 7;
        public string Name = "alpha";
    }

    /// <summary>
    /// The name member exists but is null, so the summary has to fall back to the id.
    /// </summary>
    private sealed class OnlyId
    {
        public string? name = null;
        public int Id = 12;
    }

    private sealed class Holder
    {
        public Named? empty = null;
        public int[] numbers = [1, 2, 3, 4, 5];
        public Dictionary<string, int> scores = new() { ["a"] = 1, ["b"] = 2, ["c"] = 3 };
        public List<Named> items = [new()];
        /// <summary>
        /// Throws whenever it is read, so a walk that did not catch this would fail as a whole.
        /// </summary>
        public int Failing => throw new InvalidOperationException("broken getter");
        public static string Shared => "static";
        [Obsolete("hidden from the walk")] public int old = 1;
        public string ApiKey = "k-123";
        public string? PasswordHint = null;
    }

    private enum Tint { Red }

    [Fact]
    public void ANameBeatsAnIdInAnyCaseAndAnAbsentNameLeavesTheId()
    {
        Assert.Equal("alpha (Named)", Entry.GetDisplayName(typeof(Named), new Named()));
        Assert.Equal("12 (OnlyId)", Entry.GetDisplayName(typeof(OnlyId), new OnlyId()));
    }

    /// <summary>
    /// Arrays show the short element type name, dictionaries and lists the full names of their type
    /// arguments, and the number in brackets is the element count. An object with nothing to tell
    /// shows just its type name.
    /// </summary>
    public static TheoryData<object, string> Shapes => new()
    {
        { new[] { 1, 2, 3, 4, 5 }, "Int32[5]" },
        {
            new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3 },
            "IDictionary<System.String, System.Int32>[3]"
        },
        { new List<Named> { new(), new() }, "IList<Zarn.Tests.debug.inspect.FieldWalkerTests+Named>[2]" },
        { new object(), "System.Object" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void AValueWithoutNameOrIdIsSummarisedByItsShape(object value, string expected) =>
        Assert.Equal(expected, Entry.GetDisplayName(value.GetType(), value));

    /// <summary>
    /// Vectors, colours, enums, text and numbers are shown as a value and do not open, but an array
    /// of them does. A HashSet is neither list nor dictionary and stays closed.
    /// </summary>
    [Theory]
    [InlineData(typeof(Vector2), false)]
    [InlineData(typeof(Vector3), false)]
    [InlineData(typeof(Vector4), false)]
    [InlineData(typeof(Quaternion), false)]
    [InlineData(typeof(Color), false)]
    [InlineData(typeof(System.Numerics.Matrix4x4), false)]
    [InlineData(typeof(Tint), false)]
    [InlineData(typeof(string), false)]
    [InlineData(typeof(int), false)]
    [InlineData(typeof(float), false)]
    [InlineData(typeof(Vector3[]), true)]
    [InlineData(typeof(Color[]), true)]
    [InlineData(typeof(string[]), true)]
    [InlineData(typeof(int[]), true)]
    [InlineData(typeof(List<int>), true)]
    [InlineData(typeof(Dictionary<string, int>), true)]
    [InlineData(typeof(HashSet<int>), false)]
    [InlineData(typeof(Named), true)]
    public void OnlyObjectsArraysListsAndDictionariesOpen(Type type, bool navigable) =>
        Assert.Equal(navigable, Entry.TypeIsNavigable(type));

    [Fact]
    public void AnObjectOpensIntoItsMembersWithTheirValuesTypesAndSummaries()
    {
        // ToDictionary throws on a repeated name, so this also requires each member to be listed
        // once.
        Dictionary<string, Entry> level = Entry.GetAllFieldsFromType(typeof(Holder), new Holder())
            .ToDictionary(e => e.name);

        Assert.DoesNotContain("old", level.Keys);
        Entry empty = level["empty"];
        // Navigability follows the declared type, so a null member still counts as navigable; it
        // merely has no summary.
        Assert.Equal((typeof(Named), null, true), (empty.type, empty.value, empty.isNavigable));
        Assert.True(string.IsNullOrEmpty(empty.displayName));
        Assert.Equal("Int32[5]", level["numbers"].displayName);
        Assert.Equal("IDictionary<System.String, System.Int32>[3]", level["scores"].displayName);
        Entry failing = level["Failing"];
        // A getter that throws becomes the text "null" of type string, which keeps the rest of the
        // level readable and cannot be opened.
        Assert.Equal(("null", typeof(string), false), (failing.value, failing.type, failing.isNavigable));
        Assert.True(level["Shared"].isStatic);
        Assert.False(level["numbers"].isStatic);
    }

    [Fact]
    public void ElementsAndDictionaryEntriesAreNamedByIndexAndKeyInOrder()
    {
        var holder = new Holder();
        // Made from the field's reflection data and its owner, this entry reads the value itself;
        // the instance method then opens that value.
        Entry scores = new(typeof(Holder).GetField("scores")!, holder);
        Assert.Equal([("a", 1), ("b", 2), ("c", 3)],
            scores.GetAllFieldsFromType(scores.value).Select(e => (e.name, (int)e.value!)));

        Entry numbers = new(typeof(Holder).GetField("numbers")!, holder);
        List<Entry> elements = numbers.GetAllFieldsFromType(numbers.value);
        Assert.Equal(["0", "1", "2", "3", "4"], elements.Select(e => e.name));
        // Elements belong to no member, so they count as not static, and their type is that of the
        // element.
        Assert.All(elements, e => Assert.Equal((typeof(int), false, false), (e.type, e.isStatic, e.isNavigable)));

        Entry item = Assert.Single(Entry.GetAllFieldsFromType(typeof(List<Named>), holder.items));
        Assert.Equal(("0", "alpha (Named)"), (item.name, item.displayName));
        // A null element has no runtime type to ask, so the entry takes the list's declared
        // element type.
        Entry absent = Assert.Single(Entry.GetAllFieldsFromType(typeof(List<Named>), new List<Named?> { null }));
        Assert.Equal((typeof(Named), null), (absent.type, absent.displayName));
    }

    // A walker is a screen anyone holding the device can read: credentials never show, in any letter case.
    [Theory]
    [InlineData("AuthToken", true)]
    [InlineData("refreshTOKEN", true)]
    [InlineData("Password", true)]
    [InlineData("clientSecret", true)]
    [InlineData("ApiKey", true)]
    [InlineData("SALT", true)]
    [InlineData("<AuthToken>k__BackingField", true)]
    [InlineData("ProfileId", false)]
    [InlineData("LoggedIn", false)]
    public void AMemberNamedLikeACredentialIsMasked(string name, bool masked) =>
        Assert.Equal(masked, Entry.IsSecretName(name));

    [Fact]
    public void TheBackendRootsTokenShowsMaskedAndAnAbsentSecretStaysAbsent()
    {
        using var game = new GameHost();
        OnlineCore core = new GameObject("Online").AddComponent<OnlineCore>();
        core.AuthToken = "eyJ-session-token";

        List<Entry> level = Entry.GetAllFieldsFromType(typeof(OnlineCore), core);

        // Contains rather than equality, so a backing field listed beside the property has to be
        // masked as well.
        Assert.All(level.Where(e => e.name.Contains("AuthToken", StringComparison.Ordinal)),
            e => Assert.Equal(Entry.Masked, e.value));
        // Assert.All passes on an empty sequence, so this proves that the member was listed at
        // all.
        Assert.Contains(level, e => e.name == "AuthToken");
        // The token must not surface under some other member's name either.
        Assert.DoesNotContain(level, e => e.value as string == "eyJ-session-token");
        Dictionary<string, Entry> holder = Entry.GetAllFieldsFromType(typeof(Holder), new Holder())
            .ToDictionary(e => e.name);
        Assert.Equal(Entry.Masked, holder["ApiKey"].value);
        // Null is left as null, so the inspector still tells an unset secret from a set one.
        Assert.Null(holder["PasswordHint"].value);
    }
}
