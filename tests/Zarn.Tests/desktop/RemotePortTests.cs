using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using CorvantRemote;

namespace Zarn.Tests.desktop;

/// <summary>
/// A build with cheats and --remote-port on a free loopback port: a client's press of the menu's battle button
/// starts the search, an unknown command is only logged, and a toggle hides the battle's HUD.
/// </summary>
[Collection(SecondProcessesCollection.Name)]
public sealed class RemotePortTests : IDisposable
{
    private static readonly TimeSpan Guard = TimeSpan.FromMinutes(3);
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-remote-port-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [XvfbFact]
    public void AClientPressesTheBattleButtonThroughTheLoopbackPort()
    {
        int port = XvfbRun.FreeTcpPort();
        string log = Play(port, ["--log", "--frames", "1800"], client =>
        {
            // Pressed once the menu is up: until then the press answers "false".
            Assert.Equal("true", SendUntilTrue(client, "ClickOnButton", ["MainMenu", "OnlineButton"]));
            // Handled in order on the main thread: once the next command is answered, the unknown one is logged.
            Assert.True(client.Channel.Send("NoSuchCommand", (byte[]?)null));
            Assert.True(client.Channel.Send("ResetTS", (byte[]?)null));
            Assert.True(client.Answers.TryTake(out CommandEventArgs? reset, Guard), "no answer came back");
            Assert.Equal("ResetTS", reset!.Command);
        });

        Assert.Contains($"[Remote] : Listening on 127.0.0.1:{port}", log);
        Assert.Contains("Unknown command 'nosuchcommand'", log);
        Assert.Contains("Clicking button 'OnlineButton' on window 'MainMenu'", log);
        Assert.Contains("[Network]: StartBattle", log);
    }

    [XvfbFact]
    public void AClientsToggleHidesTheBattleHudWhileTheBattleGoesOn()
    {
        int port = XvfbRun.FreeTcpPort();
        string shot = Path.Combine(_folder, "battle.png"), toggled = Path.Combine(_folder, "toggled"),
            input = Path.Combine(_folder, "input");
        // The picture is taken a second of battle after the toggle was answered, however loaded the machine.
        File.WriteAllText(input, $"1 wait-file {toggled}\n");
        string log = Play(port, ["--battle", "Normal", "--auto", "--log", "--input", input, "--screenshot",
                shot + "@60"],
            client =>
            {
                client.AwaitLine("GameState change to BATTLE");
                Assert.Equal("true", SendUntilTrue(client, "ToggleUI", []));
                File.WriteAllText(toggled, "");
            });

        Assert.DoesNotContain("GameState change to GAME_OVER", log);
        var pixels = new ScreenshotPixels(shot);
        // The arena still drawn through the battle's camera, and nothing of the HUD over it: no points bars and
        // no clock across its top.
        Assert.True(pixels.Count(0, 100, 1280, 720, p => Near(p, (89, 107, 82))) > 2_000, "the arena's ground");
        Assert.Equal(0, pixels.Count(200, 28, 1080, 42, p => Near(p, (41, 27, 27))));
        Assert.Equal(0, pixels.Count(590, 12, 690, 52, p => p is { R: > 240, G: > 240, B: > 240 }));
    }

    private static bool Near((int R, int G, int B) p, (int R, int G, int B) c) =>
        Math.Abs(p.R - c.R) < 30 && Math.Abs(p.G - c.G) < 30 && Math.Abs(p.B - c.B) < 30;

    private sealed record Client(CommunicationChannel Channel, BlockingCollection<CommandEventArgs> Answers,
        BlockingCollection<string> Lines)
    {
        // The game's output up to the first line holding the text.
        public void AwaitLine(string text)
        {
            while (Lines.TryTake(out string? line, Guard))
            {
                if (line.Contains(text, StringComparison.Ordinal)) return;
            }
            throw new TimeoutException($"the game never printed \"{text}\"");
        }
    }

    // The build with cheats on its own relay and backend, listening on the port; the client's part runs while it
    // plays, and the run's log is returned once it ends.
    private string Play(int port, string[] switches, Action<Client> drive)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] args = ["-a", "-f", Path.Combine(_folder, "Xauthority"), "-s", "-screen 0 1280x720x24", "dotnet",
            CheatsBuild.Program, "--remote-port", port.ToString(System.Globalization.CultureInfo.InvariantCulture),
            .. switches, "--data", Path.Combine(_folder, "data")];
        foreach (string arg in XvfbRun.WithFixedSeed("Zarn.Desktop.dll", XvfbRun.WithOwnBackend("Zarn.Desktop.dll",
            XvfbRun.WithOwnRelay("Zarn.Desktop.dll", args).ToList()).ToList())) start.ArgumentList.Add(arg);
        var output = new StringBuilder();
        var lines = new BlockingCollection<string>();
        using Process game = Process.Start(start)!;
        game.OutputDataReceived += (_, e) =>
        {
            lock (output) output.AppendLine(e.Data);
            if (e.Data is not null) lines.Add(e.Data);
        };
        game.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            using CommunicationChannel channel = Connect(port);
            var answers = new BlockingCollection<CommandEventArgs>();
            channel.CommandReceived += (_, e) => answers.Add(e);
            channel.Connect();
            drive(new Client(channel, answers, lines));
        }
        finally
        {
            if (!game.WaitForExit(Guard)) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        lock (output) return output.ToString();
    }

    // Sent again while the game answers "false" (what it needs is not there yet); the last answer.
    private static string SendUntilTrue(Client client, string command, string[] parameters)
    {
        Stopwatch waited = Stopwatch.StartNew();
        string answer = "";
        while (answer != "true" && waited.Elapsed < Guard)
        {
            Assert.True(client.Channel.Send(command, parameters));
            Assert.True(client.Answers.TryTake(out CommandEventArgs? reply, Guard), "no answer came back");
            Assert.Equal(command, reply!.Command);
            answer = Encoding.UTF8.GetString(reply.Payload ?? []);
        }
        return answer;
    }

    // The game binds its port a moment after it starts: connecting is tried again until then.
    private static CommunicationChannel Connect(int port)
    {
        Stopwatch waited = Stopwatch.StartNew();
        while (true)
        {
            var socket = new TcpClient();
            try
            {
                socket.Connect(IPAddress.Loopback, port);
                return new CommunicationChannel(socket);
            }
            catch (SocketException) when (waited.Elapsed < Guard)
            {
                socket.Dispose();
                Thread.Sleep(200);
            }
        }
    }
}
