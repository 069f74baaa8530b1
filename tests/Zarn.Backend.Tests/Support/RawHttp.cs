using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zarn.Backend.Tests.Support;

/// <summary>
/// One HTTP/1.1 request written by hand onto a loopback socket, its target sent byte for byte: a client library
/// would tidy "%2e%2e" or "..%2f" before they left.
/// </summary>
public static class RawHttp
{
    public static async Task<int> SendAsync(int port, string method, string target,
        IReadOnlyList<(string Name, string Value)> headers, byte[]? body = null)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, port);
        var text = new StringBuilder();
        text.Append(method).Append(' ').Append(target).Append(" HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: close\r\n");
        foreach (var (name, value) in headers) text.Append(name).Append(": ").Append(value).Append("\r\n");
        text.Append("Content-Length: ").Append(body?.Length ?? 0).Append("\r\n\r\n");
        await using var stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(text.ToString()));
        if (body != null) await stream.WriteAsync(body);
        using var reader = new StreamReader(stream, Encoding.ASCII);
        using var bound = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        string status = await reader.ReadLineAsync(bound.Token) ?? throw new IOException("no answer");
        return int.Parse(status.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
    }
}
