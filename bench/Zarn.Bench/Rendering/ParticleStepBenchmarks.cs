using BenchmarkDotNet.Attributes;
using Vexel;

namespace Zarn.Bench.Rendering;

/// <summary>
/// One step of 2,000 live particles in the particle buffer, against a plain loop doing the same ageing and
/// integration over a bare struct array. The particles outlive the run, so every step moves all of them.
/// </summary>
[MemoryDiagnoser]
public class ParticleStepBenchmarks
{
    private const int Live = 2000;
    private const float Dt = 1f / 60f;

    private readonly ParticleBuffer _buffer = new(Live);
    private readonly PlainParticle[] _plain = new PlainParticle[Live];

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < Live; i++)
        {
            var at = new Vector3(i % 40, 0f, i / 40);
            var velocity = new Vector3(0.5f, 1f, -0.25f);
            _buffer.TryAdd(new Particle(at, velocity, Vector3.one, Color.white, float.MaxValue));
            _plain[i] = new PlainParticle { position = at, velocity = velocity, lifetime = float.MaxValue };
        }
    }

    [Benchmark]
    public int BufferStep()
    {
        _buffer.Step(Dt);
        return _buffer.Count;
    }

    [Benchmark(Baseline = true)]
    public int PlainLoop()
    {
        PlainParticle[] items = _plain;
        int alive = 0;
        for (int i = 0; i < items.Length; i++)
        {
            ref PlainParticle p = ref items[i];
            p.age += Dt;
            if (p.age >= p.lifetime) continue;
            p.position += p.velocity * Dt;
            alive++;
        }
        return alive;
    }

    private struct PlainParticle
    {
        public Vector3 position;
        public Vector3 velocity;
        public float age;
        public float lifetime;
    }
}
