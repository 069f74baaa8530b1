/*
 * Tests the store behind a particle system directly, with no engine: adding up to a limit,
 * stepping, reserving slots and keeping the box around the living. Particles come from At, whose x
 * serves as an identity, because its velocity has no x part and a step leaves it unchanged.
 * Comparing the x values of Live thus shows both who survived and in what order.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Rendering;

public sealed class ParticleBufferTests
{
    /// <summary>
    /// The upward speed of 2 makes movement easy to check: a step of 0.5 lifts a particle to y = 1.
    /// </summary>
    private static Particle At(float x, float lifetime) =>
        new(new Vector3(x, 0f, 0f), new Vector3(0f, 2f, 0f), Vector3.one, Color.white, lifetime);

    [Fact]
    public void AStepDropsTheExpiredAndMovesTheRestKeepingTheirOrder()
    {
        var buffer = new ParticleBuffer();
        foreach ((float x, float life) in new[] { (1f, 1f), (2f, 0.2f), (3f, 1f), (4f, 0.2f), (5f, 1f) })
            buffer.TryAdd(At(x, life));
        // Half a second outlasts the lifetimes of 0.2, so particles 2 and 4 go, while the others
        // reach age 0.5.
        buffer.Step(0.5f);
        ReadOnlySpan<Particle> live = buffer.Live;
        Assert.Equal(new[] { 1f, 3f, 5f }, live.ToArray().Select(p => p.position.x));
        Assert.All(live.ToArray(), p => Assert.Equal((1f, 0.5f), (p.position.y, p.age)));
    }

    [Fact]
    public void PastItsLimitAParticleIsRefusedAndTheSlotsAreKeptForReuse()
    {
        var buffer = new ParticleBuffer(limit: 20);
        for (int i = 0; i < 25; i++) buffer.TryAdd(At(i, 0.1f));
        // Of 25 tries the last five are refused, and growth stops exactly at the limit instead of
        // overshooting it.
        Assert.Equal((20, 20), (buffer.Count, buffer.Capacity));
        Assert.False(buffer.TryAdd(At(99f, 1f)));
        // All lifetimes are 0.1, so this empties the buffer; refilling it must then leave the
        // capacity at 20.
        buffer.Step(1f);
        Assert.Equal(0, buffer.Count);
        for (int i = 0; i < 20; i++) Assert.True(buffer.TryAdd(At(i, 1f)));
        Assert.Equal(20, buffer.Capacity);
    }

    /// <summary>
    /// Capacity ends at the smaller of limit and reservation: 500 wanted under a limit of 20 gives
    /// 20, and 300 under 1000 gives 300.
    /// </summary>
    [Theory]
    [InlineData(20, 500, 20)]
    [InlineData(1000, 300, 300)]
    public void AReservedBufferTakesItsParticlesWithoutAllocating(int limit, int reserved, int slots)
    {
        var buffer = new ParticleBuffer(limit);
        buffer.TryAdd(At(0f, 1f));
        buffer.Reserve(reserved);
        Assert.Equal(slots, buffer.Capacity);
        long allocated = Allocations.Least(() =>
        {
            // Clearing inside the measured action makes it start from empty whenever it runs, so
            // filling never meets the limit.
            buffer.Clear();
            for (int i = 0; i < slots; i++) buffer.TryAdd(At(i, 1f));
        });
        Assert.Equal((0L, slots, slots), (allocated, buffer.Count, buffer.Capacity));
    }

    [Theory]
    [InlineData(new[] { 0.2f, 0.2f, 1f, 1f, 1f })]
    [InlineData(new[] { 1f, 0.2f, 0.2f, 1f, 0.2f })]
    [InlineData(new[] { 1f, 1f, 0.2f, 1f, 1f })]
    [InlineData(new[] { 0.2f, 0.2f, 0.2f })]
    public void AStepKeepsTheLivingInOrderWhereverTheDeadLie(float[] lifetimes)
    {
        var buffer = new ParticleBuffer();
        for (int i = 0; i < lifetimes.Length; i++) buffer.TryAdd(At(i, lifetimes[i]));
        buffer.Step(0.5f);
        // Survivors are those with a lifetime above the step: 1, 0.2, 0.2, 1, 0.2 leaves indices 0
        // and 3.
        float[] expected = Enumerable.Range(0, lifetimes.Length).Where(i => lifetimes[i] > 0.5f).Select(i => (float)i)
            .ToArray();
        Assert.Equal(expected, buffer.Live.ToArray().Select(p => p.position.x));
    }

    [Fact]
    public void TheExtentIsTheBoxAroundTheLivingThroughAddsStepsLimitsAndClears()
    {
        var buffer = new ParticleBuffer();
        Assert.False(buffer.TryGetExtent(out _, out _));
        for (int i = 0; i < 6; i++)
        {
            // Lifetimes cycle through 0.3, 0.7 and 1.1, so the step of 0.5 removes particles 0 and
            // 3. Particle 0 lies at one end of the row, so the box has to shrink and not only
            // move.
            var p = new Particle(new Vector3(i, -i, 0.5f * i), new Vector3(1f, 2f, -1f), new Vector3(0.1f * i, 1f, 2f),
                Color.white, 0.3f + 0.4f * (i % 3));
            buffer.TryAdd(p);
        }
        AssertExtentOfLive(buffer);
        buffer.Step(0.5f);
        AssertExtentOfLive(buffer);
        buffer.TryAdd(At(-7f, 1f));
        AssertExtentOfLive(buffer);
        // Lowering the limit below the live count cuts particles away, and the box must fit those
        // that are left.
        buffer.Limit = 2;
        AssertExtentOfLive(buffer);
        buffer.Clear();
        Assert.False(buffer.TryGetExtent(out _, out _));
        // A box left over from before Clear would show here, as the extent must surround this one
        // particle only.
        buffer.TryAdd(At(3f, 1f));
        AssertExtentOfLive(buffer);
    }

    /// <summary>
    /// Recomputes the box from Live, half a size to each side of every position. At least one
    /// particle must be alive, since TryGetExtent returns false for an empty buffer.
    /// </summary>
    private static void AssertExtentOfLive(ParticleBuffer buffer)
    {
        Particle[] live = buffer.Live.ToArray();
        Assert.True(buffer.TryGetExtent(out Vector3 lo, out Vector3 hi));
        Assert.Equal(live.Select(p => p.position - p.size * 0.5f).Aggregate(Vector3.Min), lo);
        Assert.Equal(live.Select(p => p.position + p.size * 0.5f).Aggregate(Vector3.Max), hi);
    }
}
