using System.Text.Json;

namespace Framework.Save;

public sealed partial class FileStorage<T>
{
    // Pieces of the content handed to the workers: small enough that the last one's encryption, which nothing
    // overlaps, is short, and large enough that the hand-overs cost little.
    private const int StreamedPiece = 16 * 1024;

    private readonly GrowingBuffer _streamedContent = new() { Window = StreamedPiece };
    private readonly GrowingBuffer _streamedEnvelope = new();
    private Utf8JsonWriter? _streamedWriter;

    // The content's length at the last save or load: a large one is serialised while it is being written.
    private int _lastContentLength;

    private bool StreamsSave => Protect && _lastContentLength >= OverlapBytes;

    /// <summary>How a streamed write ended short of its file.</summary>
    private enum StreamedStop
    {
        None,

        // Some content was no printable ASCII: the whole content is written as the one-core road writes it.
        NotPrintable,

        // The list ran into the writer's depth limit: it is serialised again with the loop checks.
        Loop,

        // The list did not serialise: nothing is written.
        Failed,
    }

    private sealed class StreamedStopException : Exception;

    /// <summary>
    /// The same file as <see cref="WriteData"/> writes from a serialised content, written while the content is
    /// serialised (see <see cref="StreamedSave"/>). The ring makes room before the serialisation starts, as the
    /// file is opened then: a list that fails to serialise leaves the main file and the newer backups, and loses
    /// the backup the save would have dropped.
    /// </summary>
    private void WriteStreamed()
    {
        lock (LockFile)
        {
            EnterLock(LockFile, "WriteData");
            try
            {
                if (_saveInfo == null || cryptographyMain == null)
                {
                    // The one-core road reports what is missing.
                    if (PrepareDataForWrite()) WriteDataLocked(_contentBuffer.WrittenMemory);
                    else SetAsDirty();
                    return;
                }
                WriteStreamedLocked();
            }
            finally
            {
                ExitLock(LockFile);
            }
        }
    }

    private void WriteStreamedLocked()
    {
        try
        {
            QuarantineUnreadableFiles();
            (bool rotates, long counter) = StartWrite();
            string temporary = TemporaryPath(_fullpath);
            var stop = StreamedStop.None;
            Exception? failure = null;
            try
            {
                Files.WriteAndFlush(temporary, file =>
                {
                    stop = FillStreamed(file, counter, out failure);
                    // Thrown to leave the file unflushed: it is written again or removed.
                    if (stop != StreamedStop.None) throw new StreamedStopException();
                });
            }
            catch (StreamedStopException)
            {
            }
            switch (stop)
            {
                case StreamedStop.None:
                    KeepUpdateText(_streamedEnvelope.WrittenSpan);
                    if (rotates) RotateMainIntoRing();
                    Files.Replace(temporary, _fullpath);
                    break;
                case StreamedStop.NotPrintable:
                    WriteContent(_streamedContent.WrittenMemory, counter, rotates);
                    break;
                case StreamedStop.Loop:
                    if (PrepareDataForWrite(loopChecksOnly: true))
                        WriteContent(_contentBuffer.WrittenMemory, counter, rotates);
                    else Unwritten();
                    break;
                default:
                    ReportException("PrepareDataForWrite Exception", failure!);
                    Unwritten();
                    break;
            }
        }
        catch (Exception e)
        {
            FailWrite(e);
        }
    }

    // Nothing reached the disk: the next firing tries again.
    private void Unwritten()
    {
        RemoveTemporary(_fullpath);
        SetAsDirty();
    }

    /// <summary>Serialises the list into the stream, encrypted as it goes; how it stopped short, if it did.</summary>
    private StreamedStop FillStreamed(Stream file, long counter, out Exception? failure)
    {
        failure = null;
        using var cipher = new EnvelopeCipher(cryptographyMain!, file);
        var save = new StreamedSave(_streamedContent, _streamedEnvelope, cipher);
        save.Start();
        StreamedStop stop = SerializeStreamed(out failure);
        if (stop != StreamedStop.None)
        {
            save.Abandon();
            return stop;
        }
        string? digest = save.Finish();
        _lastContentLength = _streamedContent.Count;
        if (digest == null) return StreamedStop.NotPrintable;
        int head = _streamedEnvelope.Count;
        _saveInfo!.FillTail(digest, counter, _streamedEnvelope);
        cipher.Add(_streamedEnvelope.WrittenSpan[head..]);
        cipher.Finish();
        return StreamedStop.None;
    }

    // As the one-core road's first try: without looking for reference loops, into the streamed content.
    private StreamedStop SerializeStreamed(out Exception? failure)
    {
        failure = null;
        lock (LockData)
        {
            EnterLock(LockData, "PrepareDataForWrite");
            try
            {
                Utf8JsonWriter writer = _streamedWriter ??= new Utf8JsonWriter(_streamedContent, ContentWriterOptions);
                writer.Reset(_streamedContent);
                JsonSerializer.Serialize(writer, _datas, SavedForm.WithoutLoopChecks(Form));
                writer.Flush();
                return StreamedStop.None;
            }
            catch (JsonException)
            {
                return StreamedStop.Loop;
            }
            catch (Exception e)
            {
                failure = e;
                return StreamedStop.Failed;
            }
            finally
            {
                ExitLock(LockData);
            }
        }
    }
}
