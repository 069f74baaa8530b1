using System.Net;
using System.Net.Sockets;

namespace Zarn.Tests.desktop;

/// <summary>
/// The relay's port held by a program that is no relay (a plain UDP socket that never answers): the game still
/// plays an offline battle to its results and back to the menu, without waiting on the relay.
/// </summary>
public sealed class HeldRelayPortTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-held-port-").FullName;

    [XvfbFact]
    public void AnOfflineBattlePlaysToItsEndWhileSomethingElseHoldsTheRelayPort()
    {
        using var holder = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)holder.Client.LocalEndPoint!).Port;

        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            "--relay", "127.0.0.1:" + port, "--battle", "Normal_Offline", "--auto", "--end-after", "5",
            "--leave-results", "--until-menu", "--frames", "3000", "--data", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.Contains("Battle over: side ", output);
        Assert.Contains("Results: ", output);
        Assert.DoesNotContain("Error", output);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
