using System.Collections;
using Online;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.online;

/// <summary>
/// An online rig over a recording server, switched on and logged in as "p1": its services' requests are done
/// inside the frame that sends them, and a routine runs on the online object for a bounded number of frames.
/// </summary>
internal sealed class RecordedBackend : IDisposable
{
    public RecordedBackend()
    {
        Rig = new OnlineRig(Server.Url("/"));
        OnlineCore.OnlineEnabled = true;
        (Rig.Core.ProfileId, Rig.Core.AuthToken) = ("p1", "token-1");
    }

    public RecordingHttpServer Server { get; } = new();

    public OnlineRig Rig { get; }

    /// <summary>Adds the services and lets them start.</summary>
    public void Start(params Func<Behaviour>[] add)
    {
        foreach (var service in add) service();
        Rig.Host.Step(0.1f);
    }

    /// <summary>Every answer is 200 with this MessagePack envelope of <paramref name="data"/>.</summary>
    public void AnswerEnvelope<T>(T data) => Server.Answer = _ => new ServerAnswer(200, Envelope(data),
        MessagePackHelper.ContentType);

    public static byte[] Envelope<T>(T data) =>
        new MessagePackHelper().Serialize(new ServiceResponse<T> { Status = 0, Data = data });

    public void Run(IEnumerator routine, int frames = 20)
    {
        Coroutine running = Rig.Core.StartCoroutine(routine);
        for (int frame = 0; frame < frames && !running.IsFinished; frame++) Rig.Host.Step(0.1f);
        Assert.True(running.IsFinished, "the operation did not end");
    }

    public void Dispose()
    {
        Rig.Dispose();
        Server.Dispose();
    }
}
