using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Vexel;

/// <summary>
/// A Jitter2 body's own contact set and connection list, an island's body set, and a world's spare islands, the
/// arbiters whose touch began or ended in a step, its deterministic solve's lists, the searches that split an island
/// and the step's bags of broken contacts and moved proxies, which the library keeps to itself or shows only as
/// read-only views. It fills them during its step, so there is no public way to size them ahead.
/// </summary>
internal static class JitterLists
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    public static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    public static extern ref List<RigidBody> Connections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    public static extern ref HashSet<RigidBody> Bodies(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    public static extern ref Stack<Island> IslandPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "dispatchArbiters")]
    public static extern ref List<Arbiter> DispatchedArbiters(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "inactivateIslands")]
    public static extern ref Stack<(Island Island, bool RaiseEvent)> IslandsToSleep(World world);

    // The deterministic solve notes the island of each active body afresh each step.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "handleToIsland")]
    public static extern ref Dictionary<int, int> IslandOfBody(World world);

    /// <summary>Gives the deterministic solve's list of contacts in solving order, and its list of each island's run
    /// of them, room for that many.</summary>
    public static void ReadySolveLists(World world, int contacts)
    {
        Hidden.SortedContacts.Ready(world, contacts);
        Hidden.IslandRanges.Ready(world, contacts);
    }

    /// <summary>Gives the step's bag of the contacts that broke in it room for that many.</summary>
    public static void ReadyBrokenContacts(World world, int contacts) => Hidden.Broken.Ready(world, contacts);

    /// <summary>Gives the tree's bag of the proxies that left their boxes in a step room for that many.</summary>
    public static void ReadyMovedProxies(World world, int proxies) => Hidden.Moved.Ready(world.DynamicTree, proxies);

    // Lists and bags whose entry or own type is private to the library, which an accessor cannot name, so they are
    // reached by reflection (off the step), each field and its sizing method looked up once.
    private static class Hidden
    {
        public static readonly HiddenList SortedContacts = new(typeof(World), "sortedContacts");
        public static readonly HiddenList IslandRanges = new(typeof(World), "islandRanges");
        public static readonly HiddenList Broken = new(typeof(World), "brokenArbiters");
        public static readonly HiddenList Moved = new(typeof(DynamicTree), "movedProxies");
    }

    private sealed class HiddenList
    {
        private readonly FieldInfo _field;
        private readonly MethodInfo _ensure;

        public HiddenList(Type owner, string name)
        {
            _field = owner.GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)
                ?? throw new MissingFieldException(owner.Name, name);
            _ensure = _field.FieldType.GetMethod(nameof(List<int>.EnsureCapacity),
                    BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, [typeof(int)])
                ?? throw new MissingMethodException(_field.FieldType.Name, nameof(List<int>.EnsureCapacity));
        }

        public void Ready(object owner, int capacity)
        {
            object? list = _field.GetValue(owner);
            ArgumentNullException.ThrowIfNull(list);
            _ensure.Invoke(list, [capacity]);
        }
    }

    /// <summary>Gives the two searches that split an island (a queue and a list of the bodies reached, from either
    /// body of a broken touch) room for that many bodies on the calling thread. The library keeps them per thread,
    /// made on a thread's first split, in a class private to it, so they are reached by reflection (once).</summary>
    public static void ReadySplitSearches(int bodies)
    {
        SplitSearches.LeftQueue().EnsureCapacity(bodies);
        SplitSearches.RightQueue().EnsureCapacity(bodies);
        SplitSearches.LeftVisited().EnsureCapacity(bodies);
        SplitSearches.RightVisited().EnsureCapacity(bodies);
    }

    private static class SplitSearches
    {
        private const string Helper = "Jitter2.Collision.IslandHelper";
        private static readonly Type HelperType = typeof(World).Assembly.GetType(Helper)
            ?? throw new TypeLoadException(Helper);

        public static readonly Func<Queue<RigidBody>> LeftQueue = Getter<Queue<RigidBody>>("LeftSearchQueue");
        public static readonly Func<Queue<RigidBody>> RightQueue = Getter<Queue<RigidBody>>("RightSearchQueue");
        public static readonly Func<List<RigidBody>> LeftVisited = Getter<List<RigidBody>>("VisitedBodiesLeft");
        public static readonly Func<List<RigidBody>> RightVisited = Getter<List<RigidBody>>("VisitedBodiesRight");

        private static Func<T> Getter<T>(string property) =>
            (HelperType.GetProperty(property, BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Static)
                ?.GetGetMethod(nonPublic: true) ?? throw new MissingMemberException(Helper, property))
            .CreateDelegate<Func<T>>();
    }
}
