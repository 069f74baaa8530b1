/*
 * Checks how the SoundManager facade chooses its back ends, orders them and passes requests along
 * the list. One test instantiates the real back ends from flags and device data; the others add
 * fakes that count the calls reaching them. SoundManager is static, so the tests count on starting
 * with an empty list of back ends, with a new SoundWorld made before each and disposed after it.
 */
using Vexel;
using Zarn.App.Sound;
using Zarn.App.Sound.Defaults;
using Zarn.App.Sound.Middleware;

namespace Zarn.Tests.app.sound;

public sealed class SoundFacadeTests : IDisposable
{
    private readonly SoundWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Flags are bits: 4 asks for the middleware and 1 for the default back end, so 5 gives both,
    /// middleware first, while 2 alone adds none. The middleware is also left out on the Sony
    /// Xperia model and below Android API 16; a null level does not block it.
    /// </summary>
    [Theory]
    [InlineData(6, "Desktop", null, new[] { "Middleware" })]
    [InlineData(6, "Sony Xperia", null, new string[0])]
    [InlineData(6, "Pixel", 15, new string[0])]
    [InlineData(6, "Pixel", 16, new[] { "Middleware" })]
    [InlineData(5, "Desktop", null, new[] { "Middleware", "Default" })]
    [InlineData(2, "Desktop", null, new string[0])]
    [InlineData(1, "Desktop", null, new[] { "Default" })]
    public void TheFlagsAndTheDeviceChooseTheBackEnds(int flags, string model, int? androidApi, string[] expected)
    {
        // The device values are set first because Instantiate reads them while choosing.
        SoundManager.DeviceModel = model;
        SoundManager.AndroidApiLevel = androidApi;

        SoundManager.Instantiate(flags, null, null);

        Assert.Equal(expected, SoundManager.interfaces.Select(b => b switch
        {
            SoundManagerMiddleware => "Middleware",
            SoundManagerDefault => "Default",
            _ => "?",
        }));
        // The camera follower must exist even when no back end was chosen.
        Assert.NotNull(SoundManager.mainCameraFollower);
    }

    [Fact]
    public void BackEndsJoinAtTheirPriorityOrAtTheEnd()
    {
        var a = new FakeBackEnd("a");
        var b = new FakeBackEnd("b");
        var c = new FakeBackEnd("c");

        SoundManager.AddSoundInterface(a, 0);
        SoundManager.AddSoundInterface(b, 10);
        SoundManager.AddSoundInterface(c, 0);

        // The priority acts as an index: a goes in first, b's 10 is past the end and so appends,
        // and c at 0 pushes both back, giving c, a, b.
        Assert.Equal(new[] { c, a, b }, SoundManager.interfaces);
    }

    [Fact]
    public void ACueKnownToTwoBackEndsPlaysOnlyOnTheFirstEvenWhenItGivesNone()
    {
        var first = new FakeBackEnd("cue") { Answer = null };
        var second = new FakeBackEnd("cue");
        SoundManager.AddSoundInterface(first, 10);
        SoundManager.AddSoundInterface(second, 10);

        Assert.Null(SoundManager.Play("cue", 0f));
        Assert.Null(SoundManager.Play("unknown", 0f));

        // The first back end that knows the cue settles the matter, even with null. The unknown
        // cue reaches no Play at all, so the count stays at 1.
        Assert.Equal(1, first.Plays);
        Assert.Equal(0, second.Plays);
    }

    [Fact]
    public void RequestsStopAtTheFirstAnswerAndReleasesReachOnlyTheOwner()
    {
        var first = new FakeBackEnd("x");
        var second = new FakeBackEnd("x") { TakesParameters = true };
        var third = new FakeBackEnd("x") { TakesParameters = true };
        Assert.Equal(1f, SoundManager.SFXVolume);
        foreach (var backEnd in new[] { first, second, third }) SoundManager.AddSoundInterface(backEnd, 10);

        SoundManager.SetGameParameter("p", 3);
        var handle = new FakeSound { owner = second };
        SoundManager.ReleaseSound(handle);
        SoundManager.ReleaseSound(new FakeSound());

        // The first fake declines the parameter and the second takes it, so the third is never
        // asked. The release goes to the handle's owner, and the handle without an owner reaches
        // none.
        Assert.Equal((1, 1, 0), (first.ParameterCalls, second.ParameterCalls, third.ParameterCalls));
        Assert.Equal((0, 1, 0), (first.Releases, second.Releases, third.Releases));
    }

    /// <summary>
    /// Its methods do nothing; the tests need a handle only for its identity and its owner.
    /// </summary>
    private sealed class FakeSound : PlayingSound
    {
        public override void FadeOut(float duration, float to, Action? callback) { }
        public override void FadeIn(float duration, float to, Action? callback) { }
        public override void Play() { }
        public override void Stop() { }
        public override void ChangeState(string newState) { }
        public override void Release() { }
        public override bool IsPlaying() => false;
        public override void Discard() { }
    }

    /// <summary>
    /// Knows exactly one cue ID and counts each request. Setting Answer to null imitates a back end
    /// that knows a cue but cannot play it.
    /// </summary>
    private sealed class FakeBackEnd(string known) : SoundManagerDefaultLike
    {
        public PlayingSound? Answer { get; set; } = new FakeSound();
        public bool TakesParameters { get; set; }
        public int Plays { get; private set; }
        public int ParameterCalls { get; private set; }
        public int Releases { get; private set; }

        public override bool HasSoundId(string soundId) => soundId == known;

        public override PlayingSound? Play(string soundId, bool multipleInstances, Transform? emitter, float delay)
        {
            Plays++;
            return Answer;
        }

        public override bool SetGameParameter(string parameterName, int value)
        {
            ParameterCalls++;
            return TakesParameters;
        }

        public override void ReleaseSound(PlayingSound sound) => Releases++;
    }
}
