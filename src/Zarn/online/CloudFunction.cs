using System.Collections;
using System.Text;
using System.Text.Json;
using Framework.Core;
using Vexel;

namespace Online;

/// <summary>
/// One named cloud function of the backend: its address, the content type it speaks and the method of a call
/// with a body. Immutable; its address is taken from the settings in force when it is made. A call is a step
/// routine that fills an <see cref="OperationResult{T}"/> and always runs its request on the
/// <see cref="CloudFunctionService"/>.
/// </summary>
public sealed class CloudFunction
{
    public const string ContentJson = "application/json";

    public const string ContentMsgpack = "application/x-msgpack";

    /// <summary>The warning of an answer of another content type, read as MessagePack all the same.</summary>
    public const string UnknownContentFormat = "[Online] Don't know how to deserialize cloud function response: {0}";

    /// <summary>The code of a call whose service was still missing a frame after it began.</summary>
    public const long Unavailable = 400;

    // Answers in JSON name the members of the answer's type in any letter case.
    private static readonly JsonSerializerOptions AnswerJson = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
    };

    private static readonly MessagePackHelper Helper = new();

    private readonly string _url;
    private readonly string _contentType;
    private readonly string _method;

    /// <summary>A MessagePack function called with POST.</summary>
    public CloudFunction(string funcName)
        : this(funcName, HttpMethods.Post, ContentMsgpack)
    {
    }

    public CloudFunction(string funcName, string method, string contentType)
    {
        ArgumentException.ThrowIfNullOrEmpty(funcName);
        ArgumentException.ThrowIfNullOrEmpty(method);
        _url = MakeUrl(funcName);
        _method = method;
        _contentType = contentType ?? string.Empty;
    }

    /// <summary>The function's address: the functions host, then "/{Env}-{name}".</summary>
    public static string MakeUrl(string funcName) => CloudFunctionService.FunctionUrl(funcName);

    /// <summary>A step routine: a call without a body, always a GET.</summary>
    public IEnumerator Call<TResp>(OperationResult<TResp>? result = null)
        where TResp : class =>
        Run<object?, TResp>(false, null, result ?? new OperationResult<TResp>());

    /// <summary>
    /// A step routine: a call with <paramref name="query"/> as its body, in the function's content type, with its
    /// method. A content type other than JSON or MessagePack sends nothing and leaves the result unfinished.
    /// </summary>
    public IEnumerator Call<TReq, TResp>(TReq query, OperationResult<TResp>? result = null)
        where TResp : class =>
        Run(true, query, result ?? new OperationResult<TResp>());

    private IEnumerator Run<TReq, TResp>(bool withQuery, TReq query, OperationResult<TResp> result)
        where TResp : class
    {
        if (!CloudFunctionService.Available)
        {
            yield return null;
            if (!CloudFunctionService.Available)
            {
                result.Code = Unavailable;
                yield break;
            }
        }
        UploadBody? body = null;
        if (withQuery)
        {
            body = _contentType switch
            {
                ContentMsgpack => new UploadBody(Helper.Serialize(query), _contentType),
                ContentJson => new UploadBody(Encoding.UTF8.GetBytes(Helper.SerializeJson(query)), _contentType),
                _ => null,
            };
            if (body == null) yield break;
        }
        var answer = new DownloadBuffer();
        WebRequest request = WebRequest.Create(_url, body == null ? HttpMethods.Get : _method);
        request.uploadHandler = body;
        request.downloadHandler = answer;
        if (_contentType.Length > 0) request.SetRequestHeader("Content-Type", _contentType);
        yield return CloudFunctionService.Instance!.RunRequest(request, result);
        if (result.Successful) Decode(result, request, answer.data);
        result.Finish();
    }

    private static void Decode<TResp>(OperationResult<TResp> result, WebRequest request, byte[] body)
        where TResp : class
    {
        string contentType = request.GetResponseHeader("Content-Type") ?? string.Empty;
        if (contentType.StartsWith(ContentJson, StringComparison.OrdinalIgnoreCase))
        {
            if (TryReadJson(body, out TResp? data))
            {
                result.Data = data;
                return;
            }
        }
        else
        {
            if (contentType != ContentMsgpack) Log.Warning(UnknownContentFormat, contentType);
            if (Helper.TryDeserialize(body, out TResp? data))
            {
                result.Data = data;
                return;
            }
        }
        Log.Warning(OperationResult<TResp>.BadBodyFormat, request.url, typeof(TResp).Name);
        result.Code = ResultCodes.BadAnswer;
    }

    private static bool TryReadJson<TResp>(byte[] body, out TResp? data)
    {
        try
        {
            data = JsonSerializer.Deserialize<TResp>(body, AnswerJson);
            return true;
        }
        catch (JsonException)
        {
            data = default;
            return false;
        }
    }
}
