/*
 * Calls the default shell hooks directly and reads their effect from the console of an engine
 * host.
 */
using QuorData;

namespace Zarn.Tests.data.rules;

/// <summary>Until the shell installs its own, the models' shell services lock nothing and log what is asked.</summary>
public sealed class ModelShellTests : IDisposable
{
    private readonly EngineHost _host = new();

    /// <summary>
    /// The hooks are static and other tests replace them, so they are reset before the test to get
    /// the defaults, and again on dispose.
    /// </summary>
    public ModelShellTests() => ModelShell.Reset();

    public void Dispose()
    {
        ModelShell.Reset();
        _host.Dispose();
    }

    [Fact]
    public void TheDefaultsLogSoundCuesAndScreenClosesAndLockNothing()
    {
        ModelShell.PlaySound("UI_GenCollectGold", 0.5f);
        ModelShell.CloseScreen("ChestOpening");
        ModelShell.LockForDuration(1f, "");

        var lines = _host.Console.Lines.Select(l => l.Message).ToList();
        Assert.Contains(lines, l => l.Contains("Play UI_GenCollectGold after 0.5s"));
        Assert.Contains(lines, l => l.Contains("Close ChestOpening"));
        // A lock of one second was requested just above, yet no lock is reported.
        Assert.False(ModelShell.IsTouchLocked());
        Assert.Empty(_host.Errors);
    }
}
