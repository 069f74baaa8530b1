using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using CorvantRemote;

namespace Zarn.Tests.desktop;

/// <summary>
/// A build with cheats and --remote-port on a free loopback port: a client's press of the menu's battle button
/// starts the search, and an unknown command is only logged.
/// </summary>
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

    private sealed record Client(CommunicationChannel Channel, BlockingCollection<CommandEventArgs> Answers);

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
        foreach (string arg in XvfbRun.WithOwnBackend("Zarn.Desktop.dll", XvfbRun.WithOwnRelay("Zarn.Desktop.dll",
            args).ToList())) start.ArgumentList.Add(arg);
        var output = new StringBuilder();
        using Process game = Process.Start(start)!;
        game.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            using CommunicationChannel channel = Connect(port);
            var answers = new BlockingCollection<CommandEventArgs>();
            channel.CommandReceived += (_, e) => answers.Add(e);
            channel.Connect();
            drive(new Client(channel, answers));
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
