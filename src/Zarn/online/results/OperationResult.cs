using Framework.Core;

namespace Online;

/// <summary>
/// The outcome of one backend operation, filled while its step routine runs and read when it has ended or in
/// <see cref="Callback"/>. Nothing here throws for a failed call: the outcome is <see cref="Code"/>.
/// </summary>
public class OperationResult<T>
    where T : class
{
    /// <summary>The warning of a failed result whose retry options its operation never used.</summary>
    public const string UnusedRetriesWarning =
        "[Online] A retry policy was provided but the operation does not support retries";

    public OperationResult()
    {
    }

    public OperationResult(Action<OperationResult<T>> callback) => Callback = callback;

    public OperationResult(long code, T data)
    {
        Code = code;
        Data = data;
    }

    /// <summary>
    /// The HTTP status of the last attempt, or a code the operation set; 0 until run; <see cref="ResultCodes"/>
    /// holds the two codes outside 100 to 599 for no answer and an answer that did not decode.
    /// </summary>
    public long Code { get; set; }

    /// <summary>The decoded answer; set only on success (or by the operation itself).</summary>
    public T? Data { get; set; }

    /// <summary>Run by <see cref="Finish()"/>, synchronously on the main thread.</summary>
    public Action<OperationResult<T>>? Callback { get; set; }

    /// <summary>Resends left and the next wait; starts from <see cref="RetryOptions.NoRetry"/>.</summary>
    public RetryStatus Retry { get; } = new(RetryOptions.NoRetry);

    public bool Successful => Code == 200;

    public bool HasData => Data != null;

    /// <summary>The backend or its gateway can't be reached for now (502, 503).</summary>
    public bool Unavailable => Code is 502 or 503;

    public bool ClientError => Code is >= 400 and <= 499;

    public bool ServerError => Code is >= 500 and <= 599;

    /// <summary>Honoured only by operations that hand this very result to the request routine.</summary>
    public void ApplyRetryOptions(RetryOptions options) => Retry.Apply(options);

    /// <summary>Records the status of a resend and counts it.</summary>
    public void IncrementWithCode(long statusCode)
    {
        Code = statusCode;
        Retry.Increment();
    }

    /// <summary>Ends the operation: warns when retry options went unused on a failure, then runs the callback.</summary>
    public void Finish()
    {
        if (!Successful && !Retry.Finished) Log.Warning(UnusedRetriesWarning);
        Callback?.Invoke(this);
    }

    /// <summary>
    /// Ends an operation whose answer is the message itself, without an envelope: the request's code, and on 200
    /// its body decoded as <typeparamref name="T"/>. A 200 body that does not decode is logged (without the body)
    /// and gets <see cref="ResultCodes.BadAnswer"/>.
    /// </summary>
    public void DecodeAndFinish(Vexel.WebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Code = request.responseCode;
        Data = null;
        if (Successful)
        {
            byte[] body = request.downloadHandler?.data ?? request.bytes;
            if (Decoder.TryDeserialize(body, out T? data)) Data = data;
            else
            {
                Log.Warning(BadBodyFormat, request.url, typeof(T).Name);
                Code = ResultCodes.BadAnswer;
            }
        }
        Finish();
    }

    /// <summary>The warning of a 200 body that did not decode; the body is never shown.</summary>
    public const string BadBodyFormat = "[Online] Bad answer from {0}: not a {1}";

    private static readonly MessagePackHelper Decoder = new();

    public void Finish(long code, T? data)
    {
        Code = code;
        Data = data;
        Finish();
    }
}
