using System.Collections;
using Vexel;

namespace Online;

/// <summary>
/// One opaque save blob per player behind the function "saves": <see cref="GetSave"/> reads it and
/// <see cref="PutSave"/> replaces it. The answer of a read is a whole <see cref="SaveRequest"/>, without an
/// envelope. A component of the online object; main thread only.
/// </summary>
public sealed class SaveStorage : ServiceComponent<SaveStorage>
{
    public const string FunctionName = "saves";

    /// <summary>A step routine: on success <c>Data</c> is the stored blob (empty when there is none).</summary>
    public IEnumerator GetSave(OperationResult<byte[]>? result)
    {
        result ??= new OperationResult<byte[]>();
        var answer = new DownloadBuffer();
        WebRequest request = Request(HttpMethods.Post, null);
        request.downloadHandler = answer;
        yield return RunRequest(request, result);
        if (result.Successful)
        {
            if (MessagePack.TryDeserialize(answer.data, out SaveRequest? save))
            {
                result.Data = save?.Content ?? [];
            }
            else
            {
                Framework.Core.Log.Warning(BadAnswerFormat, request.url, nameof(SaveRequest));
                result.Code = ResultCodes.BadAnswer;
            }
        }
        result.Finish();
    }

    /// <summary>A step routine: replaces the stored blob with <paramref name="content"/>; the answer is not read.</summary>
    public IEnumerator PutSave(byte[] content, OperationResult<DummyObject>? result)
    {
        ArgumentNullException.ThrowIfNull(content);
        result ??= new OperationResult<DummyObject>();
        WebRequest request = Request(HttpMethods.Put, content);
        request.downloadHandler = new DownloadBuffer();
        yield return RunRequest(request, result);
        result.Finish();
    }

    // Sent without a profile id before the first login: the backend takes the caller from the session anyway.
    private WebRequest Request(string method, byte[]? content)
    {
        var save = new SaveRequest
        {
            AppId = OnlineCore.ApplicationId,
            ProfileId = OnlineCore.Available ? OnlineCore.Instance!.ProfileId : null,
            Content = content,
        };
        WebRequest request = WebRequest.Create(MakeFunctionUrl(FunctionName), method);
        request.uploadHandler = MessagePack.UploadHandler(save);
        return request;
    }
}
