/*
 * Runs queued requests one at a time as coroutines on the main-thread dispatcher. StartDownload
 * marks a request as current and starts DownloadFiles, which sends each file, waits for it and
 * settles it before the next. A file with an output is streamed to a temporary file and moved into
 * place only once the answer passes the checks; one without is kept in memory. EndDownload then
 * reports, gives the pooled objects back and starts the head of the queue.
 */
using System.Collections;
using Framework.Core;
using Vexel;

namespace Framework.Download;

public sealed partial class DownloadManager
{
    private const string UnsupportedBrowserError = "Facebook-UnsupportedBrowser";
    private const string EmptyUrlError = "Url cannot be null or empty";

    private void StartDownload(DownloadRequest request)
    {
        Loom host = Loom.Current ?? throw new InvalidOperationException("No main-thread dispatcher to download on");
        _currentDownload = request;
        host.StartCoroutine(DownloadFiles(request));
    }

    private IEnumerator DownloadFiles(DownloadRequest request)
    {
        request.OnDownloadStarted();
        DownloadResult result = request.Result;
        for (int i = 0; ; i++)
        {
            // Checked before each file, so a cancel during file 0 of 3 lets that file finish, then
            // ends the loop at i = 1; files 1 and 2 get no result.
            if (i >= request.Requests.Count || request.Canceled) break;
            FileRequest file = request.Requests[i];
            DownloadFileResult fileResult = _fileResultsPool.Get()!;
            fileResult.Prepare(file.Url, file.Output, request.Token);
            string? temporary = TemporaryFor(file.Output);
            result.OnFileDownloadStarted(fileResult);
            if (string.IsNullOrEmpty(file.Url))
            {
                fileResult.SetError(EmptyUrlError);
            }
            else
            {
                WebRequest web = Send(file, temporary);
                fileResult.Request = web;
                // Always at least one frame per file, so callers subscribing after Download see its end.
                yield return web;
                Complete(fileResult, web, temporary);
            }
            result.OnFileDownloadFinished(fileResult);
        }
        EndDownload(request);
    }

    // The body goes to a file beside the output as it comes, hashed on the way, and stops at the cap: a large or
    // hostile answer never sits whole in memory.
    private WebRequest Send(FileRequest file, string? temporary)
    {
        WebRequest web = WebRequest.Create(file.Url!, "GET");
        web.maxBodyBytes = file.MaxBytes ?? DefaultMaxBytes;
        web.downloadPath = temporary;
        return web.SendWebRequest();
    }

    /// <summary>
    /// Null means either that no output was asked for or that its folder or path is unusable;
    /// CompleteFile tells the two apart by the output. For "/data/a.bin" the name is
    /// "/data/a.bin.", 32 hexadecimal digits and ".tmp", in the same folder so that the final move
    /// is a rename.
    /// </summary>
    private static string? TemporaryFor(string? output)
    {
        if (string.IsNullOrEmpty(output)) return null;
        try
        {
            string full = Path.GetFullPath(output);
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return full + "." + Guid.NewGuid().ToString("N") + ".tmp";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException
            or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>
    /// The cleanup runs on every outcome; after a successful move the temporary file is gone and
    /// TryDelete finds nothing.
    /// </summary>
    private void Complete(DownloadFileResult file, WebRequest web, string? temporary)
    {
        try
        {
            CompleteFile(file, web, temporary);
        }
        finally
        {
            TryDelete(temporary);
        }
    }

    /// <summary>
    /// The first matching failure wins, so the browser page keeps its own error whatever its
    /// status. Status 404 fails as "HTTP 404", while 200 to 299 and 0 go on to be saved.
    /// </summary>
    private void CompleteFile(DownloadFileResult file, WebRequest web, string? temporary)
    {
        if (!string.IsNullOrEmpty(file.Output) && temporary == null) file.SetError("Cannot write " + file.Output);
        else if (!web.isDone || web.error != null) file.SetError(web.error ?? "Request not done");
        else if (UnsupportedBrowserPage.Length > 0 && string.Equals(web.url, UnsupportedBrowserPage,
                     StringComparison.Ordinal)) file.SetError(UnsupportedBrowserError);
        // An error page is no file: storing it would install it as content for good. File URLs have no status.
        else if (web.responseCode != 0 && web.responseCode is < 200 or > 299) file.SetError($"HTTP {web.responseCode}");
        else SaveDownloadContent(file, web, temporary);
    }

    /// <summary>
    /// Keeps the bytes, or moves the streamed temporary file over the output, so the output is either the whole
    /// new file or what it was before; a failed move fails the file.
    /// </summary>
    private static void SaveDownloadContent(DownloadFileResult file, WebRequest web, string? temporary)
    {
        file.Sha256 = web.bodySha256;
        if (temporary == null)
        {
            file.Content = web.bytes;
            return;
        }
        try
        {
            File.Move(temporary, Path.GetFullPath(file.Output!), overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException
            or NotSupportedException)
        {
            // The hash was set before the move, so it is cleared to keep a failed file without
            // one.
            file.Sha256 = null;
            file.SetError(error.Message);
        }
    }

    private static void TryDelete(string? path)
    {
        try
        {
            if (path != null && File.Exists(path)) File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not remove the temporary file {0}: {1}", path, error.Message);
        }
    }

    /// <summary>
    /// The finish callback runs while the request is still current, so a Download called from it
    /// only queues and is started by the last line here. The token and file results must be read
    /// before the request returns to its pool.
    /// </summary>
    private void EndDownload(DownloadRequest request)
    {
        request.Result.Canceled = request.Canceled;
        request.OnDownloadFinished();
        RemovePendingDownload(request.Token!);
        ReleaseCurrentDownload(request);
        if (_downloadQueue.Count > 0) StartDownload(_downloadQueue[0]);
    }

    private void ReleaseCurrentDownload(DownloadRequest request)
    {
        foreach (DownloadFileResult file in request.Result.FileResults.ToArray()) _fileResultsPool.Dispose(file);
        _requestsPool.Dispose(request);
        if (ReferenceEquals(_currentDownload, request)) _currentDownload = null;
    }
}
