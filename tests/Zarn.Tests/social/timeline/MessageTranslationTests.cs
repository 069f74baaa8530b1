using Online;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.game;
using Zarn.Tests.online;

namespace Zarn.Tests.social.timeline;

/// <summary>The translation toggle of a message against the stand-in's translation function.</summary>
public sealed class MessageTranslationTests(HostedStandIn standIn) : IClassFixture<HostedStandIn>, IDisposable
{
    private const string Function = "/prod-gpp-translate-text";

    private readonly HostedStandIn _standIn = standIn;
    private readonly ProgressionWorld _world = new();
    private readonly User _player = new();

    public void Dispose() => _world.Dispose();

    private void Connect()
    {
        Framework.Save.GameLogicProvider.Instance.Install(_player);
        _standIn.Connect(_world.Driven.Engine);
        TestOnline.Add<CloudFunctionService>();
    }

    [Fact]
    public void ThreePressesAskOnceThenHideAndShowTheTranslation()
    {
        Connect();
        var message = new ChatMessageModel { message = "Bonjour [b]toi" };
        message.ScanMessageForURL();
        int before = _standIn.Arrived(Function, 0).Count;

        message.Translate(null);
        bool first = message.displayTranslation;
        message.Translate(null);
        bool second = message.displayTranslation;
        message.Translate(null);

        // The stand-in has no translation service behind it: the text comes back as it went, as typed.
        Assert.Equal(("Bonjour [b]toi", true, false, true),
            (message.translatedText, first, second, message.displayTranslation));
        // Three presses leave the daily count at 1, because hiding and showing a text already
        // translated costs nothing.
        Assert.Equal(1, _player.dailyTranslation);
        Assert.Equal(before + 1, _standIn.Arrived(Function, before + 1).Count);
    }

    [Fact]
    public void AFailedCallLeavesTheTextShownAndALaterPressAsksAgain()
    {
        Connect();
        // The fault is used up by one request: the first press gets the 500 and the second is
        // answered normally.
        _standIn.Host.Faults.Answer(Function, 500);
        var message = new ChatMessageModel { message = "Hallo" };

        message.Translate(null);
        (string?, bool) failed = (message.translatedText, message.displayTranslation);
        message.Translate(null);

        Assert.Equal(((string?)null, false), failed);
        // The failed press counts towards the day as well, hence 1 + 1 = 2.
        Assert.Equal(("Hallo", true, 2), (message.translatedText, message.displayTranslation, _player.dailyTranslation));
        Assert.Contains(_world.Driven.Console.Lines, static l => l.Message.Contains("translation fail",
            StringComparison.Ordinal));
    }
}
