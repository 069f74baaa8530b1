/*
 * Checks which quality level a device model name maps to, and that Init reports its result through
 * QualityChanged. DetectQualityLevel is called directly with a name, while Init runs on the shared
 * manager instance.
 */
using Framework.Core;
using Zarn.Tests.core.application;
using Zarn.Tests.core.collections;
using Zarn.Tests.core.containers;
using Zarn.Tests.core.logging;
using Zarn.Tests.save.logic;
using Zarn.Tests.core.singletons;

namespace Zarn.Tests.core.quality;

public sealed class QualityManagerTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose()
    {
        _game.Dispose();
    }

    /// <summary>
    /// Letter case does not matter. SM-G960F, one digit away from a level 2 model, gets 1 like the
    /// desktop name.
    /// </summary>
    [Theory]
    [InlineData("SM-G950F", 2)]
    [InlineData("sm-g950f", 2)]
    [InlineData("SM-G960F", 1)]
    [InlineData("Pixel 3a", 2)]
    [InlineData("Nexus 5X", 2)]
    [InlineData("Desktop PC", 1)]
    public void LevelFromTheDeviceModel(string model, int expected) =>
        Assert.Equal(expected, QualityManager.DetectQualityLevel(model));

    [Fact]
    public void InitAlwaysRaisesTheChange()
    {
        var manager = QualityManager.Instance;
        Assert.Equal(-1, manager.QualityLevel);
        int changes = 0;
        manager.QualityChanged += () => changes++;
        manager.Init();
        manager.Init();
        // The second Init finds level 1 again and still raises the event, so a subscriber cannot
        // take it as proof of a new level.
        Assert.Equal((1, 2), (manager.QualityLevel, changes));
    }
}
