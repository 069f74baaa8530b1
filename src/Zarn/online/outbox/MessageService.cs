using System.Collections;
using MessagePack;
using Vexel;

namespace Online;

/// <summary>
/// An outbox of typed messages: they are gathered and pushed in one request to the "messages-{Env}" function
/// every <see cref="AutoFlushDelay"/> seconds, at the next frame once more than ten wait, or at the next frame
/// after <see cref="ForceFlushMessages"/>. A push is sent once; a failed one loses its messages. Each item of
/// "messages" is the map {"kind", "data"}. Nothing in the game queues messages yet. A component of the online
/// object; main thread only.
/// </summary>
public sealed class MessageService : ServiceComponent<MessageService>
{
    /// <summary>More messages than this waiting make the next frame flush.</summary>
    public const int FlushThreshold = 10;

    private List<IOutboxMessage> _buffered = new(15);
    private bool _forceFlush;

    /// <summary>Seconds from the start to the first timed flush and between two; read when the service starts.</summary>
    public float AutoFlushDelay { get; set; } = 5f;

    /// <summary>The messages waiting, in queue order.</summary>
    public int BufferedCount => _buffered.Count;

    protected override void Start()
    {
        base.Start();
        InvokeRepeating(nameof(FlushMessages), AutoFlushDelay, AutoFlushDelay);
    }

    protected override void Update()
    {
        if (_forceFlush || _buffered.Count > FlushThreshold) FlushMessages();
    }

    public void QueueMessage<T>(Message<T> ev)
    {
        ArgumentNullException.ThrowIfNull(ev);
        _buffered.Add(ev);
    }

    public void QueueObject<T>(T obj) => QueueMessage(new Message<T>(obj));

    /// <summary>Has the buffer flushed at the next frame.</summary>
    public void ForceFlushMessages() => _forceFlush = true;

    /// <summary>Starts a push of the buffer when it holds any message, and begins a new buffer; clears the force.</summary>
    public void FlushMessages()
    {
        _forceFlush = false;
        if (_buffered.Count == 0) return;
        List<IOutboxMessage> batch = _buffered;
        // Swapped, not cleared: the batch belongs to its push from now on.
        _buffered = new List<IOutboxMessage>(10);
        StartCoroutine(DoPushEvents(batch));
    }

    /// <summary>A step routine of one push, sent once; the answer is not read.</summary>
    public IEnumerator DoPushEvents(List<IOutboxMessage> messages)
    {
        ArgumentNullException.ThrowIfNull(messages);
        // The address builder puts the environment in front as well: the path names it twice.
        WebRequest request = WebRequest.Create(MakeFunctionUrl("messages-" + OnlineCore.Env), HttpMethods.Post);
        request.uploadHandler = new UploadBody(Body(messages), MessagePackHelper.ContentType);
        request.downloadHandler = new DownloadBuffer();
        return RunRequest(request);
    }

    private static byte[] Body(List<IOutboxMessage> messages)
    {
        MessagePackSerializerOptions options = MessagePackProtocol.Options;
        var output = new System.Buffers.ArrayBufferWriter<byte>(256);
        var writer = new MessagePackWriter(output);
        writer.WriteMapHeader(3);
        writer.Write("appId");
        writer.Write(OnlineCore.ApplicationId);
        writer.Write("userId");
        writer.Write(OnlineCore.Instance?.ProfileId);
        writer.Write("messages");
        writer.WriteArrayHeader(messages.Count);
        foreach (IOutboxMessage message in messages)
        {
            writer.WriteMapHeader(2);
            writer.Write("kind");
            writer.Write(message.Kind);
            writer.Write("data");
            message.WriteData(ref writer, options);
        }
        writer.Flush();
        return output.WrittenSpan.ToArray();
    }
}
