using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vexel;

namespace Zarn.Bench.Physics;

/// <summary>
/// 100 balls dropped in a pile onto a floor, stepped for one second (50 fixed steps of 0.02 s) through the facade
/// (colliders, rigid bodies, transforms written back, contact reports) beside the same bodies in a bare Jitter2
/// world. Each operation starts from a fresh scene.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmark
{
    private const int Bodies = 100;
    private const int Steps = 50;
    private const float Step = 0.02f;
    private Vexel.Engine? _engine;
    private World? _bare;

    [IterationSetup(Target = nameof(Facade))]
    public void SetupFacade()
    {
        _engine?.Dispose();
        _engine = new Vexel.Engine();
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.size = new Vector3(40f, 1f, 40f);
        for (int i = 0; i < Bodies; i++)
        {
            var ball = new GameObject("Ball " + i);
            ball.transform.position = Start(i).ToV();
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<Rigidbody>();
        }
        Vexel.Physics.SyncTransforms();
        Settle();
    }

    [IterationSetup(Target = nameof(BareJitter))]
    public void SetupBare()
    {
        _bare?.Dispose();
        _bare = new World { Gravity = new JVector(0f, -9.81f, 0f) };
        RigidBody ground = _bare.CreateRigidBody();
        ground.AddShape(new BoxShape(40f, 1f, 40f), MassInertiaUpdateMode.Preserve);
        ground.Position = new JVector(0f, -0.5f, 0f);
        ground.MotionType = MotionType.Static;
        for (int i = 0; i < Bodies; i++)
        {
            RigidBody ball = _bare.CreateRigidBody();
            ball.AddShape(new SphereShape(0.5f), MassInertiaUpdateMode.Preserve);
            ball.Position = Start(i);
            ball.SetMassInertia(1f);
            ball.Damping = (0f, 1f - 1f / (1f + 0.05f * Step));
            ball.Friction = 0.6f;
            ball.Restitution = 0f;
        }
        Settle();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine?.Dispose();
        _bare?.Dispose();
    }

    [Benchmark]
    public void Facade()
    {
        PhysicsWorld world = _engine!.PhysicsWorld;
        for (int i = 0; i < Steps; i++) world.Step(Step);
    }

    [Benchmark(Baseline = true)]
    public void BareJitter()
    {
        for (int i = 0; i < Steps; i++) _bare!.Step(Step, multiThread: false);
    }

    // The facade's set-up leaves more garbage than the bare one; collect it so neither run pays for it.
    private static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    // A 5 × 5 grid of columns, four balls high, a little apart so the pile settles as it lands.
    private static JVector Start(int index)
        => new((index % 5) * 1.05f - 2f, 0.6f + (index / 25) * 1.05f, (index / 5 % 5) * 1.05f - 2f);
}

internal static class BenchVectors
{
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);
}
