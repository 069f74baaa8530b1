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
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] args = ["-a", "-f", Path.Combine(_folder, "Xauthority"), "-s", "-screen 0 1280x720x24", "dotnet",
            CheatsBuild.Program, "--remote-port", port.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--log", "--frames", "1800", "--data", Path.Combine(_folder, "data")];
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
            using CommunicationChannel client = Connect(port);
            var answers = new BlockingCollection<CommandEventArgs>();
            client.CommandReceived += (_, e) => answers.Add(e);
            client.Connect();
            // Pressed once the menu is up: until then the press answers "false".
            Stopwatch waited = Stopwatch.StartNew();
            string answer = "";
            while (answer != "true" && waited.Elapsed < Guard)
            {
                Assert.True(client.Send("ClickOnButton", ["MainMenu", "OnlineButton"]));
                Assert.True(answers.TryTake(out CommandEventArgs? reply, Guard), "no answer came back");
                Assert.Equal("ClickOnButton", reply!.Command);
                answer = Encoding.UTF8.GetString(reply.Payload ?? []);
            }
            Assert.Equal("true", answer);
            // Handled in order on the main thread: once the next command is answered, the unknown one is logged.
            Assert.True(client.Send("NoSuchCommand", (byte[]?)null));
            Assert.True(client.Send("ResetTS", (byte[]?)null));
            Assert.True(answers.TryTake(out CommandEventArgs? reset, Guard), "no answer came back");
            Assert.Equal("ResetTS", reset!.Command);
        }
        finally
        {
            if (!game.WaitForExit(Guard)) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }

        string log;
        lock (output) log = output.ToString();
        Assert.Contains($"[Remote] : Listening on 127.0.0.1:{port}", log);
        Assert.Contains("Unknown command 'nosuchcommand'", log);
        Assert.Contains("Clicking button 'OnlineButton' on window 'MainMenu'", log);
        Assert.Contains("[Network]: StartBattle", log);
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
