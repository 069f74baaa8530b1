/*
 * Lets the backend answer a translation request with an envelope whose data is null, and checks
 * that the message then shows the NoTranslation text as its translation and that the console logs
 * it.
 */
using Online;
using Vexel;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.online;

namespace Zarn.Tests.social.timeline;

/// <summary>A translation service that answers without a translation.</summary>
public sealed class EmptyTranslationTests : IDisposable
{
    private readonly RecordedBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void AnAnswerWithoutDataShowsAndLogsDataWasNull()
    {
        Framework.Save.GameLogicProvider.Instance.Install(new User());
        _backend.Start(() => _backend.Rig.Core.gameObject.AddComponent<CloudFunctionService>());
        // Queued before Translate, so the answer is ready when the request goes out.
        _backend.AnswerEnvelope<Translation?>(null);
        var message = new ChatMessageModel { message = "Hola" };

        message.Translate(null);
        // The answer arrives over later frames. The limit of 20 steps, 2 s in all, turns a missing
        // answer into a failed assertion instead of an endless loop.
        for (int frame = 0; frame < 20 && message.translatedText == null; frame++) _backend.Rig.Host.Step(0.1f);

        Assert.Equal((ChatMessageModel.NoTranslation, true), (message.translatedText, message.displayTranslation));
        Assert.Contains(_backend.Rig.Host.Console.Lines, static l => l.Message.Contains(ChatMessageModel.NoTranslation,
            StringComparison.Ordinal));
    }
}
