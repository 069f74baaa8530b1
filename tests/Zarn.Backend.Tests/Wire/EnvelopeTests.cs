/*
 * Pins the bytes that BackendWire's serializer options give an Envelope, once with null data and
 * once with an EmptyData object.
 */
using MessagePack;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Tests.Wire;

public sealed class EnvelopeTests
{
    private static readonly MessagePackSerializerOptions Options = new BackendWire(new BackendServerSettings()).Options;

    [Fact]
    public void AnEmptyEnvelopeIsTheFifteenBytesClientsExpect()
    {
        byte[] bytes = MessagePackSerializer.Serialize(new Envelope<EmptyData?>(0, null), Options);

        Assert.Equal(Convert.FromHexString("82A6737461747573" + "00" + "A464617461" + "C0"), bytes);
    }

    [Fact]
    public void EmptyDataIsWrittenAsAnEmptyArray()
    {
        byte[] bytes = MessagePackSerializer.Serialize(new Envelope<EmptyData>(0, new EmptyData()), Options);

        Assert.Equal(15, bytes.Length);
        // 0x90 is MessagePack's empty array; like nil it takes one byte, so the length stays 15.
        Assert.Equal(0x90, bytes[^1]);
    }
}
