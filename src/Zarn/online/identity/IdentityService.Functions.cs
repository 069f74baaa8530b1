using System.Collections;
using System.Text.Json;
using Vexel;

namespace Online;

public sealed partial class IdentityService
{
    // The three functions: a request body goes out as a MessagePack POST; none as a GET that still names the type.
    private static readonly Function RegisterFunction = new("auth-register", MessagePackHelper.ContentType);
    private static readonly Function LoginFunction = new("auth-login", MessagePackHelper.ContentType);
    private static readonly Function UuidFunction = new("uuid", "application/json");

    // Answers are read by member name in any letter case.
    private static readonly JsonSerializerOptions _answerJson = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
    };

    private sealed record Function(string Name, string ContentType);

    private delegate bool Decoder<TResp>(MessagePackHelper helper, byte[] body, out TResp? value);

    private IEnumerator CallFunction<TReq, TResp>(Function function, TReq? request, OperationResult<TResp> result,
        Decoder<TResp> decode)
        where TReq : class
        where TResp : class
    {
        bool post = request != null;
        WebRequest web = WebRequest.Create(MakeFunctionUrl(function.Name), post ? HttpMethods.Post : HttpMethods.Get);
        web.uploadHandler = new UploadBody(post ? MessagePack.Serialize(request) : [], function.ContentType);
        var answer = new DownloadBuffer();
        web.downloadHandler = answer;
        yield return RunRequest(web, result);
        if (!result.Successful) yield break;
        if (decode(MessagePack, answer.data, out TResp? data))
        {
            result.Data = data;
            yield break;
        }
        // The body is never shown: these answers carry credentials.
        Framework.Core.Log.Warning(BadAnswerFormat, function.Name, typeof(TResp).Name);
        result.Code = ResultCodes.BadAnswer;
    }

    private static bool DecodeEnvelope<TResp>(MessagePackHelper helper, byte[] body, out TResp? value) =>
        helper.TryDeserializeResponse(body, out value);

    private static bool DecodeJson<TResp>(MessagePackHelper helper, byte[] body, out TResp? value)
    {
        try
        {
            value = JsonSerializer.Deserialize<TResp>(body, _answerJson);
            return value != null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    // The login handlers of one world. Handlers may come and go from any thread; they are called outside the lock.
    private sealed class LoginEvent
    {
        private readonly Lock _gate = new();
        private LoginHandler? _handlers;

        public void Add(LoginHandler? handler)
        {
            lock (_gate) _handlers += handler;
        }

        public void Remove(LoginHandler? handler)
        {
            lock (_gate) _handlers -= handler;
        }

        public void Raise(AuthInfo info)
        {
            LoginHandler? handlers;
            lock (_gate) handlers = _handlers;
            handlers?.Invoke(info);
        }
    }
}
