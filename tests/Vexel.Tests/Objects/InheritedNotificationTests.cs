/*
 * Switches an object off and on once for each of three behaviour types and compares how often
 * their notifications ran. Counting keeps the counters, and the other two types differ only in
 * what they inherit from it.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Objects;

/// <summary>Enable and disable notifications a type inherits rather than declares still run.</summary>
public sealed class InheritedNotificationTests : EngineTestBase
{
    [Theory]
    [InlineData(typeof(Counting), 1, 1)]
    [InlineData(typeof(InheritsCounting), 1, 1)]
    [InlineData(typeof(OnlyDisables), 0, 1)]
    public void ASwitchOffAndOnRunsTheNotificationsTheTypeHas(Type type, int enables, int disables)
    {
        var owner = new GameObject("Owner");
        // The cast holds because all three types derive from Counting. The counters are then
        // zeroed so that notifications from adding the component don't count.
        var counting = (Counting)owner.AddComponent(type)!;
        (counting.Enables, counting.Disables) = (0, 0);
        owner.SetActive(false);
        owner.SetActive(true);
        Assert.Equal((enables, disables), (counting.Enables, counting.Disables));
    }

    private class Counting : Behaviour
    {
        public int Enables;
        public int Disables;

        protected override void OnEnable() => Enables++;
        protected override void OnDisable() => Disables++;
    }

    private class InheritsCounting : Counting
    {
    }

    // Counts through the base's fields but declares its own notifications.
    private class OnlyDisables : Counting
    {
        /// <summary>
        /// The empty override hides the counting one, so enables stay at 0 while the inherited
        /// OnDisable still counts 1.
        /// </summary>
        protected override void OnEnable()
        {
        }
    }
}
