namespace Vexel.Tests.Support;

/// <summary>Runs work on a new thread of its own and hands back what it threw.</summary>
public static class OtherThread
{
    public static Exception? Run(Action work)
    {
        Exception? error = null;
        var thread = new Thread(() => error = Record.Exception(work)) { IsBackground = true };
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(30)), "The worker thread did not finish.");
        return error;
    }
}
