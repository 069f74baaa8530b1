using Jitter2.Dynamics;

namespace Vexel;

internal sealed partial class PhysicsWorld
{
    // Keys no shape ever has (shape ids count up from the bottom), so a readying arbiter never meets a real pair.
    private const ulong ReadyingKeys = ulong.MaxValue - 1;

    // Readied with every world: a full battle touches a handful of pairs at once, and this many keys give every
    // shard of the library's arbiter table a few, so a first touch in a shard makes no table either.
    private const int ReadiedContacts = 64;

    // A body's contact set and connection list are empty until its first touch, then grow with its pairs, and its
    // island's body set grows as touching bodies join it; readied with the body, a first touch and a few at once
    // make nothing. Capacity alone: the sets and the list keep every entry where the library puts it, so contacts,
    // islands and the solver see them in the same order.
    private const int ReadiedBodyContacts = 7;
    private const int ReadiedBodyConnections = 4;
    private const int ReadiedIslandBodies = 7;

    private int _pairsMade;

    /// <summary>Whether bodies made from now on are readied (on unless switched off, to compare with play without).
    /// </summary>
    internal bool ReadiesBodies { get; set; } = true;

    private void ReadyBody(RigidBody body)
    {
        if (!ReadiesBodies) return;
        JitterLists.Contacts(body).EnsureCapacity(ReadiedBodyContacts);
        JitterLists.Connections(body).EnsureCapacity(ReadiedBodyConnections);
        JitterLists.Bodies(body.Island).EnsureCapacity(ReadiedIslandBodies);
        // Islands are made only when none is spare, so there are never more than bodies at their most.
        JitterLists.IslandPool(World).EnsureCapacity(World.RigidBodies.Count);
        // A step lists the islands that fall asleep in it, at most one a body.
        JitterLists.IslandsToSleep(World).EnsureCapacity(World.RigidBodies.Count);
        // The solve notes the island of every active body each step.
        JitterLists.IslandOfBody(World).EnsureCapacity(World.RigidBodies.Count);
        // A broken touch splits its island by searching from both bodies, each body reached by one search at most
        // once, so neither holds more than every body. Kept per thread: readied on the thread that makes the bodies,
        // which steps them.
        JitterLists.ReadySplitSearches(World.RigidBodies.Count);
    }

    /// <summary>Readies the world for that many touching pairs at once: the library's arbiters, their table and
    /// contact memory, and our own pairs and event lists. The readying arbiters are made between keys no shape has
    /// and removed newest first, before any step sees them, so the simulation goes on as if they never were.</summary>
    public void ReserveContacts(int contacts)
    {
        ReservePairs(contacts);
        // A step lists the arbiters whose touch began or ended in it, as many as pairs touch at most.
        JitterLists.DispatchedArbiters(World).EnsureCapacity(contacts);
        // A step bags each contact that broke in it once, so no more than pairs touch.
        JitterLists.ReadyBrokenContacts(World, contacts);
        // The solve lists the contacts in its order each step, and at most one run of them an island.
        JitterLists.ReadySolveLists(World, contacts);
        var made = new Arbiter[contacts];
        RigidBody anchor = World.NullBody;
        for (int i = 0; i < contacts; i++)
        {
            ulong key = ReadyingKeys - 2UL * (ulong)i;
            World.GetOrCreateArbiter(key - 1, key, anchor, anchor, out made[i]);
        }
        // Newest first: each leaves the end of the contact memory, so no live contact moves.
        for (int i = contacts - 1; i >= 0; i--) World.Remove(made[i]);
    }

    private void ReservePairs(int contacts)
    {
        _pairs.EnsureCapacity(contacts);
        // A pair raises at most an enter and an exit in one step.
        _events.EnsureCapacity(2 * contacts);
        _freePairs.EnsureCapacity(contacts);
        _releasedPairs.EnsureCapacity(contacts);
        _deadArbiters.EnsureCapacity(contacts);
        for (; _pairsMade < contacts; _pairsMade++) _freePairs.Push(new ContactPair());
    }

    private ContactPair TakePair()
    {
        if (_freePairs.TryPop(out ContactPair? pair)) return pair;
        _pairsMade++;
        return new ContactPair();
    }
}
