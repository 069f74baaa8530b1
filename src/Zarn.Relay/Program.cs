/*
 * Runs the relay as a console process on a single polling thread. Main builds the settings, binds
 * the transport and hands it to Run, which pumps it until idleness or the time limit ends the
 * loop. The exit code is 0 for a normal end, 1 when the transport does not start and 2 when time
 * ran out although an idle exit was asked for.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text.Json;
using Zarn.Relay.Server;
using Zarn.Relay.Transport;

namespace Zarn.Relay;

/// <summary>
/// The relay on its own: <c>dotnet run --project src/Zarn.Relay -- [--settings file.json] [--port N]
/// [--exit-when-idle] [--max-seconds N]</c>. Prints "listening on N" once bound. With --exit-when-idle it stops
/// once every client that came has gone.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var settings = ReadSettings(args);
        int port = Option(args, "--port") is { } p ? int.Parse(p, CultureInfo.InvariantCulture) : settings.Port;
        double maxSeconds = Option(args, "--max-seconds") is { } m ? double.Parse(m, CultureInfo.InvariantCulture) : 0;
        bool exitWhenIdle = args.Contains("--exit-when-idle");
        var serverSettings = new RelayServerSettings
        {
            AppId = settings.AppId, Regions = settings.RegionEntries(), Log = Console.Error.WriteLine,
        };
        using var transport = new LiteNetServerTransport(serverSettings);
        if (!transport.Start(IPAddress.Parse(settings.Host), port))
        {
            Console.Error.WriteLine($"port {port} is taken");
            return 1;
        }
        Console.WriteLine("listening on " + transport.Port);
        return Run(transport, exitWhenIdle, maxSeconds);
    }

    private static int Run(LiteNetServerTransport transport, bool exitWhenIdle, double maxSeconds)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        bool hadClients = false;
        // Zero, which Main passes when the option is absent, or a negative limit means no limit.
        while (maxSeconds <= 0 || clock.Elapsed.TotalSeconds < maxSeconds)
        {
            double now = clock.Elapsed.TotalMilliseconds;
            // Poll gets the milliseconds since the previous pass; now is sampled before the call,
            // so time spent inside Poll counts towards the next step.
            transport.Poll((float)(now - last));
            last = now;
            // Latches once a client is seen; without it an idle exit would fire on the first pass,
            // before anyone could connect.
            hadClients |= transport.Server.ConnectionCount > 0;
            if (exitWhenIdle && hadClients && transport.Server.ConnectionCount == 0) return 0;
            Thread.Sleep(1);
        }
        Console.Error.WriteLine("stopped after " + maxSeconds + " s");
        return exitWhenIdle ? 2 : 0;
    }

    private static RelaySettings ReadSettings(string[] args)
    {
        var defaults = new RelaySettings
        {
            Host = "127.0.0.1", Port = 5056, Regions = [new RelayRegionSetting { Code = "local" }],
        };
        if (Option(args, "--settings") is not { } path) return defaults;
        var options = new JsonSerializerOptions
        {
            IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip,
        };
        // A file replaces the defaults as a whole rather than merging with them; they return only
        // when the JSON is a literal null.
        return JsonSerializer.Deserialize<RelaySettings>(File.ReadAllText(path), options) ?? defaults;
    }

    private static string? Option(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        // A name in last place has no value after it and counts as absent.
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
