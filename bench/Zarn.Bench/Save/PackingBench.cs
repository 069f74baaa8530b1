/*
 * Times four operations on one sample record: packing and unpacking through Profile's own methods,
 * and the same through MessagePackSerializer on ContractProfile. Setup has to run first, since it
 * fills the byte arrays that the two unpack benchmarks read. Both packing helpers share one buffer
 * writer and rewind it on entry, so the span a helper returns holds good only until the next
 * packing call. Fields are identified by position alone, so Profile's write order, its read order
 * and ContractProfile's key numbers must change together to keep the two sides comparable.
 */
using System.Buffers;
using BenchmarkDotNet.Attributes;
using MessagePack;
using Quorbel.Serialization;

namespace Zarn.Bench.Save;

/// <summary>
/// A ten-field record packed and unpacked by hand through the packing routines, beside MessagePack-CSharp's
/// contract serializer of the same record. Both pack into a reused buffer.
/// </summary>
[MemoryDiagnoser]
public class PackingBench
{
    private readonly ArrayBufferWriter<byte> _buffer = new(512);
    private readonly Profile _record = Profile.Sample();
    private readonly ContractProfile _contract = ContractProfile.From(Profile.Sample());
    private byte[] _packed = [];
    private byte[] _contractPacked = [];

    [GlobalSetup]
    public void Setup()
    {
        // ToArray copies the bytes out of the shared buffer; the next packing call would overwrite
        // them otherwise.
        _packed = PackRoutines().ToArray();
        _contractPacked = PackContract().ToArray();
    }

    [Benchmark]
    public int PackWithRoutines() => PackRoutines().Length;

    [Benchmark(Baseline = true)]
    public int PackWithContract() => PackContract().Length;

    [Benchmark]
    public int UnpackWithRoutines()
    {
        var reader = new MessagePackReader(_packed);
        var record = new Profile();
        record.UnpackFromMessage(ref reader);
        return record.Level;
    }

    [Benchmark]
    public int UnpackWithContract() => MessagePackSerializer.Deserialize<ContractProfile>(_contractPacked).Level;

    private ReadOnlySpan<byte> PackRoutines()
    {
        // ResetWrittenCount moves the write position back to zero without wiping the memory, so
        // repeated runs reuse the array and clearing it isn't part of the timing.
        _buffer.ResetWrittenCount();
        var writer = new MessagePackWriter(_buffer);
        _record.PackToMessage(ref writer, MessagePackSerializerOptions.Standard);
        // The writer holds its latest bytes back until Flush; without this call WrittenSpan would
        // come up short.
        writer.Flush();
        return _buffer.WrittenSpan;
    }

    private ReadOnlySpan<byte> PackContract()
    {
        _buffer.ResetWrittenCount();
        MessagePackSerializer.Serialize(_buffer, _contract);
        return _buffer.WrittenSpan;
    }

    public sealed class Profile : IMessagePackable
    {
        public Guid Id;
        public string Name = "";
        public int Level;
        public long Trophies;
        public double Rating;
        public bool Online;
        public DateTime Created;
        public DateTime LastSeen;
        public int Wins;
        public string Club = "";

        public static Profile Sample() => new()
        {
            Id = Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e"), Name = "Ada", Level = 12, Trophies = 4200,
            Rating = 0.87, Online = true, Created = new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc),
            LastSeen = new DateTime(2026, 12, 1, 8, 0, 0, DateTimeKind.Utc), Wins = 310, Club = "Owls",
        };

        public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
        {
            // The count has to match the ten fields written below, so adding a field means raising
            // it too.
            writer.WriteArrayHeader(10);
            PackerUtils.PackGuid(ref writer, Id);
            writer.Write(Name);
            writer.Write(Level);
            writer.Write(Trophies);
            writer.Write(Rating);
            writer.Write(Online);
            PackerUtils.PackDateTime(ref writer, Created);
            PackerUtils.PackDateTime(ref writer, LastSeen);
            writer.Write(Wins);
            writer.Write(Club);
        }

        public void UnpackFromMessage(ref MessagePackReader reader)
        {
            // Reading the header only steps past it. The count isn't compared with anything, so
            // the input must hold the ten fields in the order PackToMessage writes them.
            reader.ReadArrayHeader();
            // A null result becomes Guid.Empty, just as null texts become empty ones below.
            Id = PackerUtils.UnpackGuid(ref reader) ?? Guid.Empty;
            Name = reader.ReadString() ?? "";
            Level = reader.ReadInt32();
            Trophies = reader.ReadInt64();
            Rating = reader.ReadDouble();
            Online = reader.ReadBoolean();
            Created = PackerUtils.UnpackDateTime(ref reader);
            LastSeen = PackerUtils.UnpackDateTime(ref reader);
            Wins = reader.ReadInt32();
            Club = reader.ReadString() ?? "";
        }
    }

    /// <summary>
    /// Integer keys make MessagePack write an array with the key as index, not a map of names, so
    /// keys 0 to 9 follow Profile's write order.
    /// </summary>
    [MessagePackObject]
    public sealed class ContractProfile
    {
        [Key(0)] public Guid Id { get; set; }
        [Key(1)] public string Name { get; set; } = "";
        [Key(2)] public int Level { get; set; }
        [Key(3)] public long Trophies { get; set; }
        [Key(4)] public double Rating { get; set; }
        [Key(5)] public bool Online { get; set; }
        [Key(6)] public DateTime Created { get; set; }
        [Key(7)] public DateTime LastSeen { get; set; }
        [Key(8)] public int Wins { get; set; }
        [Key(9)] public string Club { get; set; } = "";

        public static ContractProfile From(Profile p) => new()
        {
            Id = p.Id, Name = p.Name, Level = p.Level, Trophies = p.Trophies, Rating = p.Rating, Online = p.Online,
            Created = p.Created, LastSeen = p.LastSeen, Wins = p.Wins, Club = p.Club,
        };
    }
}
