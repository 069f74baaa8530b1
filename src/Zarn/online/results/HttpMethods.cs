namespace Online;

/// <summary>The methods the backend services send.</summary>
public static class HttpMethods
{
    public const string Post = "POST";
    public const string Put = "PUT";
    public const string Get = "GET";
    public const string Delete = "DELETE";
}
