/*
 * Checks which behavior follows from the platform switches, first with the desktop defaults and
 * then with switches the tests install themselves. InstallSwitches is called before the job or
 * queue is created, so that the choice under test is made with the new values.
 */
using Framework.Core;

namespace Zarn.Tests.core.system;

/// <summary>What the platform switches change: background jobs and the older asynchronous queue.</summary>
public sealed class PlatformSwitchTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose()
    {
        _game.Dispose();
    }

    [Fact]
    public void TheDesktopUsesPlainFilesBlockingAndThreads()
    {
        var switches = SystemCoreBase.Instance;
        Assert.Equal((false, true, true),
            (switches.UseCompressedAssets, switches.AllowThreadBlock, switches.AllowThreading));
        Assert.Same(switches, SystemCoreBase.Instance);
    }

    [Fact]
    public void WithoutThreadsAJobRunsInlineAndItsFailureIsDropped()
    {
        SystemCoreBase.InstallSwitches(useCompressedAssets: false, allowThreadBlock: true, allowThreading: false);
        int caller = Environment.CurrentManagedThreadId;
        // Managed thread ids are positive, so -1 shows a job that never ran.
        int ranOn = -1;

        Assert.Null(Loom.RunAsync(() => ranOn = Environment.CurrentManagedThreadId));
        // The call is not wrapped, so an escaping exception would fail the test. The running count
        // must also be back at 0 after it.
        Loom.RunAsync(() => throw new InvalidOperationException("dropped"));

        Assert.Equal(caller, ranOn);
        Assert.Equal(0, Loom.RunningJobs);
    }

    [Theory]
    [InlineData(true, typeof(AsyncTaskQueue))]
    [InlineData(false, typeof(SyncTaskQueue))]
    public void AnAsynchronousOlderQueueNeedsThreadBlocking(bool allowThreadBlock, Type expected)
    {
        // Threading is allowed in both rows, so only the blocking switch decides between the two
        // queue types.
        SystemCoreBase.InstallSwitches(useCompressedAssets: false, allowThreadBlock, allowThreading: true);
        var queue = new TaskQueueOld(TaskQueueMode.Finite, TaskQueueType.Async);
        Assert.IsType(expected, queue.Queue);
    }
}
