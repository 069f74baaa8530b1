namespace Online.Legacy;

/// <summary>The engine's web request as the legacy transport: the only HTTP client the client uses.</summary>
public sealed class EngineTransport : ILegacyTransport
{
    public static readonly EngineTransport Instance = new();

    private EngineTransport()
    {
    }

    public ITransportCall Begin(TransportRequest request)
    {
        var web = Vexel.WebRequest.Create(request.Url, request.Method);
        foreach (var (name, value) in request.Headers)
        {
            // The body's type travels with the body; a header of its own would be sent twice.
            if (request.Body != null && name.Equals(WebRequest.CONTENT_TYPE_HEADER, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }
            web.SetRequestHeader(name, value);
        }
        if (request.Body != null) web.uploadHandler = new Vexel.UploadBody(request.Body, request.ContentType);
        web.downloadHandler = new Vexel.DownloadBuffer();
        return new Call(web.SendWebRequest(), (ulong)(request.Body?.Length ?? 0));
    }

    private sealed class Call(Vexel.WebRequest web, ulong uploaded) : ITransportCall
    {
        private WebRequestResponse? _response;

        public bool IsDone => web.isDone;

        public WebRequestResponse Response => _response ??= Take();

        public void Dispose() => web.Dispose();

        private WebRequestResponse Take()
        {
            bool answered = web.error == null && web.responseCode != Vexel.WebRequest.NoAnswerCode;
            var response = new WebRequestResponse
            {
                // The engine's no-answer code is below any status; the legacy client knows it as 0.
                status = answered ? web.responseCode : 0,
                error = web.error,
                body = answered ? web.downloadHandler!.data : null,
                isDone = web.isDone,
                isError = !answered,
                downloadedBytes = answered ? (ulong)web.downloadHandler!.data.LongLength : 0,
                uploadedBytes = uploaded,
            };
            foreach (var (name, value) in web.GetResponseHeaders()) response.headers[name] = value;
            return response;
        }
    }
}
