using BenchmarkDotNet.Attributes;
using Framework.Core;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Online;
using Vexel;
using Zarn.Backend.Hosting;
using Zarn.Tests;
using Zarn.Tests.online;

namespace Zarn.Bench.Backend;

/// <summary>
/// Paging through a club chat of 1,000 entries, ten pages of 100 from an exclusive start, by the game's journal
/// service against the stand-in over loopback (request, session check, rights, query, envelope and decoding on
/// both sides), beside the same ten page queries run directly on the same SQLite file (the baseline). Target:
/// at least a third of the direct rate, a time ratio of at most 3. Figures are per page. The floor under the
/// client's figure: the same posts, of the same request body and headers, to a bare endpoint on a Kestrel server of
/// the bench's own that answers a page's bytes without reading a store, once through the game's web request
/// and once through a bare <see cref="HttpClient"/>.
/// </summary>
[MedianColumn]
public class JournalPagingBench
{
    public const int Entries = 1000;
    public const int Pages = 10;
    private const string Journal = "club-bench_chat";

    // The stand-in's own page query, word for word.
    private const string PageQuery = """
        SELECT entry_id, kind, time_ms, payload FROM journal_entries
        WHERE journal_id = @journal AND (@anyKind = 1 OR kind = @kind) AND time_ms > @start AND time_ms <= @end
        ORDER BY time_ms ASC LIMIT @limit
        """;

    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-journal-bench-" + Guid.NewGuid().ToString("N"));
    private BackendHost _host = null!;
    private EngineHost _engine = null!;
    private JournalService _journal = null!;
    private SqliteConnection _direct = null!;
    private WebApplication _bare = null!;
    private string _bareUrl = null!;
    private byte[] _queryBody = null!;
    private byte[] _pageAnswer = null!;
    private string _profile = null!;
    private string _token = null!;
    private HttpClient _rawClient = null!;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(_folder);
        string database = "Data Source=" + Path.Combine(_folder, "bench.db");
        _host = BackendHost.StartAsync(new BackendHostOptions
        {
            Settings = new BackendServerSettings { Database = database },
        }).GetAwaiter().GetResult();
        (string profile, string token) = _host.CreateSessionAsync().GetAwaiter().GetResult();
        _host.AddGroupMemberAsync("club-bench", profile).GetAwaiter().GetResult();
        byte[] payload = System.Text.Encoding.UTF8.GetBytes("""{"text":"a line of club chat","kind":0}""");
        for (int i = 0; i < Entries; i++)
        {
            // Written by the member: a club's chat takes its members' entries only.
            _host.Services.Journals.AddAsync(Journal, "chat", payload, profile, default).GetAwaiter().GetResult();
        }
        _engine = new EngineHost();
        WebRequestSettings.For(_engine.Engine).RunInline = true;
        OnlineCore.Configure(new BackendSettings { Url = _host.Url.AbsoluteUri });
        OnlineCore core = TestOnline.Core(profile);
        core.AuthToken = token;
        _journal = TestOnline.Add<JournalService>();
        _direct = new SqliteConnection(database);
        _direct.Open();
        if (Client() != Entries || Direct() != Entries) throw new InvalidOperationException("the pages miss entries");
        (_profile, _token) = (profile, token);
        StartBare();
        if (BareLoopbackPost() != Pages * _pageAnswer.Length || RawHttpClientPost() != Pages * _pageAnswer.Length)
        {
            throw new InvalidOperationException("the bare posts miss bytes");
        }
    }

    // A page's request and answer as the stand-in has them, then a server that only reads the one and sends the other.
    private void StartBare()
    {
        _queryBody = new MessagePackHelper().Serialize(
            new JournalQuery { JournalId = Journal, Kind = "chat", Ascending = true });
        _rawClient = new HttpClient(new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 10,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            ConnectTimeout = TimeSpan.FromSeconds(15),
        })
        {
            Timeout = TimeSpan.FromSeconds(60),
        };
        _pageAnswer = RawPost(new Uri(_host.Url, "api/journal/query").AbsoluteUri);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ApplicationName = "BareLoopback" });
        builder.WebHost.UseKestrelCore();
        builder.WebHost.UseSockets(sockets => sockets.UnsafePreferInlineScheduling = true);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Listen(System.Net.IPAddress.Loopback, 0);
        });
        builder.Services.AddRoutingCore();
        _bare = builder.Build();
        _bare.UseRouting();
        byte[] answer = _pageAnswer;
        _bare.MapPost("/bare", async context =>
        {
            // The body is read as any route reads its message.
            var body = await context.Request.BodyReader.ReadAsync(context.RequestAborted);
            while (!body.IsCompleted)
            {
                context.Request.BodyReader.AdvanceTo(body.Buffer.Start, body.Buffer.End);
                body = await context.Request.BodyReader.ReadAsync(context.RequestAborted);
            }
            context.Request.BodyReader.AdvanceTo(body.Buffer.End);
            context.Response.StatusCode = StatusCodes.Status200OK;
            context.Response.ContentType = MessagePackHelper.ContentType;
            context.Response.ContentLength = answer.Length;
            await context.Response.Body.WriteAsync(answer, context.RequestAborted);
        });
        _bare.StartAsync().GetAwaiter().GetResult();
        string address = _bare.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!
            .Addresses.First();
        _bareUrl = address.TrimEnd('/') + "/bare";
    }

    private byte[] RawPost(string url)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, url);
        message.Content = new ByteArrayContent(_queryBody);
        message.Content.Headers.TryAddWithoutValidation("Content-Type", MessagePackHelper.ContentType);
        message.Headers.TryAddWithoutValidation("X-QR-AppId", OnlineCore.ApplicationId);
        message.Headers.TryAddWithoutValidation("X-QR-ProfileId", _profile);
        message.Headers.TryAddWithoutValidation("Authorization", "qrb " + _token);
        using HttpResponseMessage response = _rawClient.Send(message, HttpCompletionOption.ResponseHeadersRead);
        if (!response.IsSuccessStatusCode)
        {
            throw new InvalidOperationException("the post failed: " + response.StatusCode);
        }
        using Stream body = response.Content.ReadAsStream();
        using var copy = new MemoryStream();
        body.CopyTo(copy);
        return copy.ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _direct.Dispose();
        _rawClient?.Dispose();
        _bare?.StopAsync().GetAwaiter().GetResult();
        _engine.Dispose();
        _host.StopAsync().GetAwaiter().GetResult();
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Pages)]
    public int Direct()
    {
        int read = 0;
        long start = long.MinValue;
        for (int page = 0; page < Pages; page++)
        {
            using var command = _direct.CreateCommand();
            command.CommandText = PageQuery;
            command.Parameters.AddWithValue("@journal", Journal);
            command.Parameters.AddWithValue("@anyKind", 0L);
            command.Parameters.AddWithValue("@kind", "chat");
            command.Parameters.AddWithValue("@start", start);
            command.Parameters.AddWithValue("@end", long.MaxValue);
            command.Parameters.AddWithValue("@limit", 100L);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var entry = new JournalEntry
                {
                    EntryId = reader.GetString(0), JournalId = Journal, Kind = reader.GetString(1),
                    Time = DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(2)).UtcDateTime,
                    Payload = (byte[])reader.GetValue(3),
                };
                start = reader.GetInt64(2);
                read += entry.Payload.Length > 0 ? 1 : 0;
            }
        }
        return read;
    }

    [Benchmark(OperationsPerInvoke = Pages)]
    public int Client()
    {
        int read = 0;
        DateTime? start = null;
        for (int page = 0; page < Pages; page++)
        {
            var result = new OperationResult<JournalSegment>();
            Coroutine running = _journal.StartCoroutine(_journal.QueryJournal(
                new JournalQuery { JournalId = Journal, Kind = "chat", StartTime = start, Ascending = true }, result));
            for (int frame = 0; frame < 1000 && !running.IsFinished; frame++) _engine.Step();
            if (result.Data?.Entries is not { Count: > 0 } entries) break;
            read += entries.Count;
            start = entries[^1].Time;
        }
        return read;
    }

    /// <summary>
    /// The floor through the game's own stack: a web request made, headed and sent as the service routine does
    /// (inline, on the shared client), its answer kept in a download buffer, without the journal's routine,
    /// tracking or decoding. Figures per post.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Pages)]
    public int BareLoopbackPost()
    {
        int received = 0;
        for (int page = 0; page < Pages; page++)
        {
            var answer = new DownloadBuffer();
            var request = WebRequest.Create(_bareUrl, "POST");
            request.downloadHandler = answer;
            request.uploadHandler = new UploadBody(_queryBody, MessagePackHelper.ContentType);
            request.SetRequestHeader("X-QR-AppId", OnlineCore.ApplicationId);
            request.SetRequestHeader("X-QR-ProfileId", _profile);
            request.SetRequestHeader("Authorization", "qrb " + _token);
            request.SendWebRequest();
            if (!request.isDone || request.responseCode != 200)
            {
                throw new InvalidOperationException("the post did not end");
            }
            received += answer.data.Length;
        }
        return received;
    }

    /// <summary>The same posts through a bare <see cref="HttpClient"/> of the same handler settings.</summary>
    [Benchmark(OperationsPerInvoke = Pages)]
    public int RawHttpClientPost()
    {
        int received = 0;
        for (int page = 0; page < Pages; page++) received += RawPost(_bareUrl).Length;
        return received;
    }
}
