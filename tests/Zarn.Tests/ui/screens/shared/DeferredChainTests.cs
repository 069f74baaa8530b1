using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.screens.shared;

/// <summary>
/// A repeating screen effect is a chain of deferred by-name calls on its own element: destroying the element ends
/// the chain, with no stop call and nothing logged.
/// </summary>
public sealed class DeferredChainTests : ElementTestBase
{
    public DeferredChainTests()
    {
        Framework.Core.SystemUpdater.Initialize(null);
        ChainProbe.Ticks.Clear();
    }

    private QRWElement Chained() =>
        Open(Model<QRWContainerModel>("Shaker", script: "@" + typeof(ChainProbe).FullName));

    [Theory]
    [InlineData("seconds")]
    [InlineData("frames")]
    public void DestroyingTheElementEndsItsChain(string kind)
    {
        QRWElement element = Chained();
        element.CallFunction(kind == "seconds" ? nameof(ChainProbe.EverySecond) : nameof(ChainProbe.EveryThreeFrames), []);

        Frame(kind == "seconds" ? 125 : 9); // 2.5 s of 0.02 s frames; or nine frames
        Assert.Equal(kind == "seconds" ? 3 : 4, ChainProbe.Ticks.Count);
        element.Destroy();
        Frame(200);

        Assert.Equal(kind == "seconds" ? 3 : 4, ChainProbe.Ticks.Count);
        Assert.Empty(ScriptUtils.PendingCalls);
        Assert.DoesNotContain(Host.Console.Lines, l => l.Kind is Vexel.LogKind.Error or Vexel.LogKind.Exception);
    }
}

/// <summary>An element effect that reschedules itself by name.</summary>
[QuorScriptClass]
public static class ChainProbe
{
    [ThreadStatic] private static List<string>? t_ticks;

    public static List<string> Ticks => t_ticks ??= new();

    public static void EverySecond(QRWElement element)
    {
        Ticks.Add(element.Id!);
        ScriptUtils.CallDelayed(1f, element, nameof(EverySecond), []);
    }

    public static void EveryThreeFrames(QRWElement element)
    {
        Ticks.Add(element.Id!);
        ScriptUtils.CallDelayedFrames(3, element, nameof(EveryThreeFrames), []);
    }
}
