/*
 * Measures the managed bytes one play and one release of a middleware cue allocate on the current
 * thread, and reports both through Assert.Fail, so a run ends as failed with the figures in its
 * message.
 */
using Zarn.App.Sound;
namespace Zarn.Tests.app.sound;
[Collection(ConsoleCollection.Name)]
public sealed class ScratchAlloc
{
    [Fact]
    public void Measure()
    {
        using var world = new SoundWorld();
        world.WriteClip("Sounds/Events/ui_genselect.wav", 0.2f);
        world.WriteBank("Soundbank_Zarn", ("PLAY_UI_GENSELECT", "Sounds/Events/ui_genselect.wav", false, null));
        SoundManager.Instantiate(6, ["Soundbank_Zarn"], null);
        // Warms up pools and one-time set-up, keeping their allocations out of the figures.
        for (int i = 0; i < 200; i++) SoundManager.Play("UI_GenSelect", 0f)!.Release();
        long a = GC.GetAllocatedBytesForCurrentThread();
        var h = SoundManager.Play("UI_GenSelect", 0f)!;
        long b = GC.GetAllocatedBytesForCurrentThread();
        h.Release();
        long c = GC.GetAllocatedBytesForCurrentThread();
        Assert.Fail($"play {b - a} release {c - b}");
    }
}
