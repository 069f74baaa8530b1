using System.Text;
using Framework.Core;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.core.logging;

/// <summary>Log lines from characters written to a sink that takes characters, with no one taking texts.</summary>
public sealed class LogCharactersTests : IDisposable
{
    private readonly MemoryStream _stream = new(1 << 16);
    private readonly StreamWriter _writer;
    private readonly Engine _engine;

    public LogCharactersTests()
    {
        _writer = new StreamWriter(_stream, new UTF8Encoding(false)) { AutoFlush = true };
        _engine = new Engine(new EngineSettings { Console = new StandardOutputSink(_writer, _writer) });
        Log.Initialize(new[] { new LogParameters { Id = "Ability", Color = "cyan" } });
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ACategoryTraceAllocatesNothing()
    {
        char[] message = "BLUE Rifle uses SpeedAbility".ToCharArray();
        int use = 0;

        long allocated = Allocations.Least(() =>
        {
            _stream.SetLength(0);
            // Other characters each time: a text made for the line would be a new one.
            message[0] = (char)('A' + use++ % 26);
            Log.TraceCategory("Ability", message);
        });

        Assert.Equal(0, allocated);
        Assert.Equal($"<color=cyan>[Ability]</color> : {new string(message)}{_writer.NewLine}",
            Encoding.UTF8.GetString(_stream.ToArray()));
    }
}
