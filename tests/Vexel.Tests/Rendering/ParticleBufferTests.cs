namespace Vexel.Tests.Rendering;

public sealed class ParticleBufferTests
{
    private static Particle At(float x, float lifetime) =>
        new(new Vector3(x, 0f, 0f), new Vector3(0f, 2f, 0f), Vector3.one, Color.white, lifetime);

    [Fact]
    public void AStepDropsTheExpiredAndMovesTheRestKeepingTheirOrder()
    {
        var buffer = new ParticleBuffer();
        foreach ((float x, float life) in new[] { (1f, 1f), (2f, 0.2f), (3f, 1f), (4f, 0.2f), (5f, 1f) })
            buffer.TryAdd(At(x, life));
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
        Assert.Equal((20, 20), (buffer.Count, buffer.Capacity));
        Assert.False(buffer.TryAdd(At(99f, 1f)));
        buffer.Step(1f);
        Assert.Equal(0, buffer.Count);
        for (int i = 0; i < 20; i++) Assert.True(buffer.TryAdd(At(i, 1f)));
        Assert.Equal(20, buffer.Capacity);
    }
}
