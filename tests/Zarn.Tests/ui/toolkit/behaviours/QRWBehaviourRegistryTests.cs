/*
 * Fills a fresh registry with small component classes and checks which strings lead back to them.
 * Lookup only ever sees registered names, so a real type such as System.IO.File stays out of
 * reach.
 */
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.toolkit.behaviours;

/// <summary>Behaviour names from layouts resolve through the registry's table and nothing else.</summary>
public sealed class QRWBehaviourRegistryTests
{
    private readonly QRWBehaviourRegistry _registry = new();

    private sealed class FxDrag : Behaviour
    {
    }

    private sealed class FxOtherDrag : Behaviour
    {
    }

    /// <summary>
    /// The prefix is stripped even when repeated, but what remains must match in case. A full type
    /// name and null both find nothing.
    /// </summary>
    [Theory]
    [InlineData("FxDrag", true)]
    [InlineData("Behaviors.FxDrag", true)]
    [InlineData("Behaviors.Behaviors.FxDrag", true)]
    [InlineData("fxdrag", false)]
    [InlineData("Zarn.Tests.ui.toolkit.behaviours.QRWBehaviourRegistryTests+FxDrag", false)]
    [InlineData("System.IO.File", false)]
    [InlineData(null, false)]
    public void ANameFindsOnlyARegisteredClassExactlyAfterThePrefix(string? name, bool found)
    {
        _registry.Register<FxDrag>();
        Assert.Equal(found ? typeof(FxDrag) : null, _registry.Find(name));
    }

    [Fact]
    public void OnlyComponentsRegisterAndANameKeepsItsFirstClass()
    {
        _registry.Register<FxDrag>();
        // Registering the same class again is accepted and adds no second name. The three refused
        // calls below throw and leave the list of names unchanged.
        _registry.Register<FxDrag>();
        Assert.Throws<ArgumentException>(() => _registry.Register("FxDrag", typeof(FxOtherDrag)));
        Assert.Throws<ArgumentException>(() => _registry.Register("File", typeof(File)));
        Assert.Throws<ArgumentException>(() => _registry.Register("Behaviour", typeof(Behaviour)));
        Assert.Equal(new[] { "FxDrag" }, _registry.Names);
    }
}
