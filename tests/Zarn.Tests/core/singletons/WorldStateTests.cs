/*
 * Sets up two engines and moves between them with MakeCurrent to show that world-bound state
 * follows the current engine. A table of change and read pairs covers the static names, while the
 * remaining tests use WorldLocal directly for its allocation cost and its view from a worker
 * thread. Which engine is current decides the meaning of each read, so the order of the
 * MakeCurrent calls is the core of these tests.
 */
using Framework.AssetManagement.Patch;
using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.core.singletons;

/// <summary>
/// The static names that keep state for the game: each reads and writes the calling thread's engine world, so a
/// change made in one world leaves another engine's as it was.
/// </summary>
public sealed class WorldStateTests : IDisposable
{
    private readonly Engine _other = new();
    private readonly Engine _engine = new();

    /// <summary>
    /// Each row gives a label, a change and a read. The call argument pool row changes nothing,
    /// because the pool objects of two worlds must already differ.
    /// </summary>
    public static TheoryData<string, Action, Func<object?>> StaticState => new()
    {
        { "content folder", () => PatchManager.ContentPath = "/elsewhere/patch", () => PatchManager.ContentPath },
        { "type detector", () => TypeDetector.Current = new TypeDetector(new AssemblyDetector()),
            () => TypeDetector.Current },
        { "script globals", () => VariablesContext.globalVariables.SetVariable("mark", 1),
            () => VariablesContext.globalVariables.HasVariable("mark") },
        { "export context",
            () => QuorScriptBaseProgram.exportContext = new ParsingContext((VariablesContext?)null, true),
            () => QuorScriptBaseProgram.exportContext },
        { "default click sound", () => QRWElement.DefaultSound = "Click", () => QRWElement.DefaultSound },
        { "element updates", () => QRWElement.CanUpdate = false, () => QRWElement.CanUpdate },
        { "call argument pool", () => { }, () => QRWElement.ParametersPool },
        { "pool context", () => PoolContextManager.ActivateContextManager("menu"),
            () => PoolContextManager.CurrentContextManager },
    };

    [Theory]
    [MemberData(nameof(StaticState))]
    public void AChangeInOneWorldLeavesAnotherEnginesWorldAsItWas(string name, Action change, Func<object?> read)
    {
        _other.MakeCurrent();
        object? before = read();
        _engine.MakeCurrent();
        change();

        // Compares the other world's earlier value with this world's value after the change, so a
        // row works only if its change moves away from that starting value.
        Assert.NotEqual(before, read());
        _other.MakeCurrent();
        // Equals is used inside True so that the failing row's label can appear in the message.
        Assert.True(Equals(before, read()), name + " changed in the other world");
    }

    [Fact]
    public void AWorldLocalReadAfterAnotherEnginesReadAllocatesNothing()
    {
        var local = new WorldLocal<object>(static () => new object());
        // Both worlds are read once before measuring, since the first read in a world runs the
        // factory and allocates. Only the switching and repeated reads are then counted.
        _ = local.Value;
        _other.MakeCurrent();
        _ = local.Value;

        long allocated = Allocations.Least(() =>
        {
            _engine.MakeCurrent();
            _ = local.Value;
            _other.MakeCurrent();
            _ = local.Value;
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AWorkerSeesTheWorldItWorksForAndAfterwardsNoEnginesWorld()
    {
        var local = new WorldLocal<object>();
        var mine = new object();
        local.Set(_engine, mine);
        local.Set(_other, new object());
        // Starting "after" at a non-null object means the null check passes only if the worker
        // really read null.
        object? inside = null, after = mine;

        var worker = new Thread(() =>
        {
            // The work scope ends with this statement, so the next read happens on the same thread
            // but outside the engine's world.
            using (_engine.EnterWork()) inside = local.Current;
            after = local.Current;
        });
        worker.Start();
        // Waits for the worker, so both captured values are written before they are compared.
        worker.Join();

        Assert.Same(mine, inside);
        Assert.Null(after);
    }

    public void Dispose()
    {
        _engine.Dispose();
        _other.Dispose();
    }
}
