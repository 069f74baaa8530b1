/*
 * Checks the back end that plays named lists of clips through pooled engine audio sources. The
 * constructor sets up a listener at the origin and a SoundManagerVexel component with two lists,
 * then calls Build, so the bank and pool size must be assigned before that. Tests play through the
 * SoundManager facade and inspect the source behind the returned handle. The clips are synthesised
 * in memory, so no files are needed.
 */
using Vexel;
using Zarn.App.Sound;
using Zarn.App.Sound.EngineAudio;
using Zarn.ContentBuilder.Sound;

namespace Zarn.Tests.app.sound;

public sealed class EngineAudioBackEndTests : IDisposable
{
    private readonly SoundWorld _world = new();
    private readonly SoundManagerVexel _backEnd;

    public EngineAudioBackEndTests()
    {
        var listener = new GameObject("ears");
        listener.AddComponent<AudioListener>();
        var go = new GameObject("Audio");
        _backEnd = go.AddComponent<SoundManagerVexel>();
        _backEnd.poolOnStart = 2;
        _backEnd.audioBank = new List<AudioClipList>
        {
            new() { name = "Three", list = new[] { Clip("a"), Clip("b"), Clip("c") } },
            new() { name = "One", list = new[] { Clip("only") } },
        };
        _backEnd.Build();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AListOfSeveralClipsNeverRepeatsOneTwiceInARow()
    {
        var played = new List<AudioClip?>();
        var single = new List<AudioClip?>();
        for (int i = 0; i < 10; i++)
        {
            played.Add(((PlayingSoundClipList)SoundManager.Play("Three", Vector3.zero)!).Source!.clip);
            single.Add(((PlayingSoundClipList)SoundManager.Play("One", Vector3.zero)!).Source!.clip);
        }

        // Zipping the plays with themselves shifted by one gives the nine neighbouring pairs. A
        // list with one clip has to repeat it, so that list is checked by name.
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.All(single, clip => Assert.Equal("only", clip!.name));
    }

    [Fact]
    public void ASoundBeyondItsHearingRangeIsNotPlayed()
    {
        // The listener is at the origin and maxDistance is 100, so a sound at 150 gives null and
        // one at 50 plays.
        Assert.Null(SoundManager.Play("One", new Vector3(150, 0, 0)));

        var near = (PlayingSoundClipList)SoundManager.Play("One", new Vector3(50, 0, 0))!;

        Assert.Equal((1f, 100f), (near.Source!.minDistance, near.Source.maxDistance));
        Assert.InRange(near.Source.pitch, 0.9f, 1.1f);
        Assert.InRange(near.Source.priority, 112, 143);
    }

    [Fact]
    public void WhenEverySourcePlaysThePoolGrows()
    {
        // The pool starts with two sources. No time passes between the plays, so both are still
        // busy at the third, which must add a source and not cut one off.
        for (int i = 0; i < 3; i++) SoundManager.Play("One", Vector3.zero);

        Assert.Equal(3, _backEnd.SFXPool.Count);
    }

    [Fact]
    public void TheBackEndLeavesTheFacadeWithItsObject()
    {
        Assert.Contains(_backEnd, SoundManager.interfaces);

        EngineObject.Destroy(_backEnd.gameObject);
        // The component leaves the facade as it is destroyed, which needs a frame to happen.
        _world.Host.Step();

        Assert.DoesNotContain(_backEnd, SoundManager.interfaces);
    }

    private static AudioClip Clip(string name)
    {
        var recipe = new SoundRecipe { Parts = { new SoundPart { Duration = 0.3f } } };
        var clip = AudioClip.Decode(name, SoundSynth.Render(recipe));
        clip.name = name;
        return clip;
    }
}
