using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;
using System.Text.Json;
using Zarn.Backend.Hosting;

namespace Zarn.Backend;

/// <summary>
/// The stand-in on its own: <c>dotnet run --project src/Zarn.Backend -- [--settings backend.json] [--port N]
/// [--db CONNECTION] [--static DIR] [--seed DIR]</c>, by default on 127.0.0.1:5058 over "zarn-backend.db" in the
/// working folder. Prints "listening on N" once bound and stops on Ctrl+C.
/// </summary>
internal static class Program
{
    private const int DefaultPort = 5058;
    private const string DatabaseVariable = "ZARN_BACKEND_DATABASE";
    private const string LegacySaltVariable = "ZARN_LEGACY_LOGIN_SALT";
    private static readonly List<PosixSignalRegistration> _signals = [];

    private static async Task<int> Main(string[] args)
    {
        try
        {
            var settings = ReadSettings(Option(args, "--settings"));
            settings.Database = Option(args, "--db") ?? Environment.GetEnvironmentVariable(DatabaseVariable) switch
            {
                { Length: > 0 } fromEnvironment => fromEnvironment,
                _ => settings.Database,
            };
            // A secret, so never in the settings file: the same setting the game reads.
            settings.LegacyLoginSalt = Environment.GetEnvironmentVariable(LegacySaltVariable) ?? string.Empty;
            var options = new BackendHostOptions
            {
                Address = IPAddress.Loopback,
                Port = Option(args, "--port") is { } port ? int.Parse(port, CultureInfo.InvariantCulture) : DefaultPort,
                Settings = settings,
                StaticRoot = Option(args, "--static"),
                SeedFolder = Option(args, "--seed"),
                Log = Console.Error.WriteLine,
            };
            await using var host = await BackendHost.StartAsync(options);
            Console.Error.WriteLine("backend: " + host.StorageDescription);
            Console.WriteLine("listening on " + host.Port);
            await WaitForStopAsync();
            return 0;
        }
        catch (BackendStartException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static Task WaitForStopAsync()
    {
        var stop = new TaskCompletionSource();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            // Kept alive by the handler list for the process's life.
            _signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                stop.TrySetResult();
            }));
        }
        return stop.Task;
    }

    private static BackendServerSettings ReadSettings(string? path)
    {
        if (path == null) return new BackendServerSettings();
        try
        {
            return JsonSerializer.Deserialize<BackendServerSettings>(File.ReadAllText(path))
                ?? throw new BackendStartException("settings: " + path + " is empty");
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            throw new BackendStartException("settings: cannot read " + path, e);
        }
    }

    private static string? Option(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
