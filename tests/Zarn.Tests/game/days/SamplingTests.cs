/*
 * Checks that a first verified purchase puts the player into random group 1, which a sample
 * threshold of 1 lets through for low-priority events.
 */
using QuorData;
using Xunit;
using Zarn.Game;

namespace Zarn.Tests.game.days;

public sealed class SamplingTests : IDisposable
{
    private readonly PlayerWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AFirstPurchaseMovesThePlayerIntoGroupOneAndSoIntoTheSample()
    {
        GeneralGameData general = PlayerContent.General();
        general.lowPrioEventSampleTreshold = 1;
        _world.General.UpdateData(new List<GeneralGameData> { general });
        User player = _world.Install(new User());

        // Asked before the purchase as well, so the change can only come from the purchase.
        Assert.False(player.ShallLogLowPrioEvent());
        player.RecordVerifiedPurchase(4.99f);
        Assert.Equal(1, player.randomGroup);
        Assert.True(player.ShallLogLowPrioEvent());
    }
}
