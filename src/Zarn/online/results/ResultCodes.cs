using Vexel;

namespace Online;

/// <summary>The result codes outside 100 to 599 that the request routine sets itself.</summary>
public static class ResultCodes
{
    /// <summary>The request got no HTTP answer: not sent (backend unusable), refused, dropped, not resolved.</summary>
    public const long NoAnswer = WebRequest.NoAnswerCode;

    /// <summary>A 200 answer whose body did not decode as an envelope of the answer type.</summary>
    public const long BadAnswer = -2;
}
