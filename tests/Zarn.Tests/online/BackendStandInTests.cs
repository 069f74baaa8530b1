/*
 * Runs the online request code against a real backend process over loopback HTTP. The class
 * fixture starts that process once, learns its port from the first line it prints, and ends it
 * after the last test. Each test gets its own engine host, settings, core and probe, and Call
 * steps the host by hand until the request's coroutine finishes. The process and its database are
 * shared by the tests of the class, so none may count on an untouched database.
 */
using System.Diagnostics;
using System.Text.Json;
using Framework.Core;
using Online;
using Vexel;
using Zarn.Tests.desktop;

namespace Zarn.Tests.online;

/// <summary>The runnable backend stand-in on a free loopback port, over a database of its own, for one test class.</summary>
public sealed class StandInProcess : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-frame-backend-").FullName;
    private readonly Process _process;

    public StandInProcess()
    {
        // Redirected output is the only way the port gets back here, and redirection requires
        // UseShellExecute to be off.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        // Port 0 leaves the choice of a free port to the system. ArgumentList passes each entry as
        // one argument, so a path with spaces stays whole.
        foreach (string arg in new[]
                 {
                     XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Backend"), "Zarn.Backend"), "--port", "0",
                     "--db", "Data Source=" + Path.Combine(_folder, "frame.db"),
                 })
        {
            start.ArgumentList.Add(arg);
        }
        _process = Process.Start(start) ?? throw new InvalidOperationException("No backend started.");
        // Blocks until the program prints a line, or gives null when its output closes, so no test
        // runs before the port is known.
        string? line = _process.StandardOutput.ReadLine();
        if (line == null || !line.StartsWith("listening on ", StringComparison.Ordinal))
        {
            throw new InvalidOperationException("The backend did not start: " + line);
        }
        // "listening on 5123" gives 5123; anything but a bare number after the prefix throws.
        Port = int.Parse(line["listening on ".Length..], System.Globalization.CultureInfo.InvariantCulture);
    }

    public int Port { get; }

    public string Url => $"http://127.0.0.1:{Port}/";

    public void Dispose()
    {
        // The process must be gone before the folder is deleted, as it may still hold the database
        // file open.
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

/// <summary>The request frame against the real backend stand-in: its headers and addresses are the ones it answers.</summary>
public sealed class BackendStandInTests : IClassFixture<StandInProcess>, IDisposable
{
    private readonly StandInProcess _backend;
    private readonly EngineHost _host = new();
    private readonly ProbeService _probe;
    private readonly OnlineCore _core;

    public BackendStandInTests(StandInProcess backend)
    {
        _backend = backend;
        // The call is static, so each test sets the settings afresh instead of inheriting the
        // AppId another test put in.
        OnlineCore.Configure(new BackendSettings { Url = backend.Url });
        _core = TestOnline.Core();
        _probe = TestOnline.Add<ProbeService>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Sends one request through the probe and returns its result with the downloaded answer; a
    /// null body attaches no upload handler.
    /// </summary>
    private (OperationResult<DummyObject> Result, DownloadBuffer Answer) Call(string method, string url, byte[]? body = null)
    {
        var answer = new DownloadBuffer();
        WebRequest request = WebRequest.Create(url, method);
        request.downloadHandler = answer;
        if (body != null) request.uploadHandler = new UploadBody(body, MessagePackHelper.ContentType);
        var result = new OperationResult<DummyObject>();
        Coroutine running = _probe.StartCoroutine(_probe.Send(request, result));
        var bound = Stopwatch.StartNew();
        // The coroutine advances only when the host steps, and the short sleep leaves time for the
        // answer to arrive. The 30-second bound turns a hang into a failure.
        while (!running.IsFinished)
        {
            if (bound.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("The backend did not answer.");
            _host.Step();
            Thread.Sleep(1);
        }
        return (result, answer);
    }

    [Fact]
    public void TheTimeFunctionAnswersAtTheFunctionAddressWithTheApplicationHeader()
    {
        (OperationResult<DummyObject> result, DownloadBuffer answer) = Call(HttpMethods.Get, ProbeService.Function("time"));

        Assert.Equal(200L, result.Code);
        using JsonDocument time = JsonDocument.Parse(answer.text);
        Assert.True(time.RootElement.GetProperty("serverTimeMillis").GetInt64() > 0);
        Assert.Equal((1L, 0L), (_core.RequestsCount, _core.RequestsFailed));
    }

    [Fact]
    public void AnotherApplicationIdIsRefused()
    {
        // Keeps the address and changes only the id, so the 403 can come from nothing else.
        OnlineCore.Configure(new BackendSettings { Url = _backend.Url, AppId = "another-game" });

        Assert.Equal(403L, Call(HttpMethods.Get, ProbeService.Function("time")).Result.Code);
    }

    [Fact]
    public void AReadOfTheSaveNeedsTheSessionTokenTheCoreHoldsAfterLogin()
    {
        // Both requests send these same bytes; only the token differs between them.
        byte[] body = new MessagePackHelper().Serialize(new SaveRequest { AppId = OnlineCore.ApplicationId });

        (OperationResult<DummyObject> anonymous, _) = Call(HttpMethods.Post, ProbeService.Function("saves"), body);
        _core.AuthToken = "not-a-session";
        (OperationResult<DummyObject> unknown, _) = Call(HttpMethods.Post, ProbeService.Function("saves"), body);

        Assert.Equal((401L, 401L), (anonymous.Code, unknown.Code));
        Assert.Equal(2L, _core.RequestsFailed);
        // A refused token must not leak into the console output.
        Assert.DoesNotContain(_host.Console.Lines, l => l.Message.Contains("not-a-session", StringComparison.Ordinal));
    }
}
