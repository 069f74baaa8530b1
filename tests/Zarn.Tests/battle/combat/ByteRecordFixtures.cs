/*
 * Supplies record bytes to the reader tests in two ways. Get hands out named records parsed once
 * from a hex text file, while Builder collects members in call order and Build lays them out as
 * one binary record. The builder checks nothing, so a test can leave out, add or spoil a member
 * and still get a well-framed record.
 */
using System.Text;

namespace Zarn.Tests.battle.combat;

/// <summary>The hand-laid byte records of the test-data file, and a builder for damaged variants of them.</summary>
internal static class ByteRecordFixtures
{
    /// <summary>
    /// Lazy, so the file is read on the first Get and the parsed records are shared from then on.
    /// </summary>
    private static readonly Lazy<Dictionary<string, byte[]>> Records = new(Load);

    /// <summary>
    /// Returns a copy, because callers overwrite bytes and the shared record must stay as loaded.
    /// An unknown name throws.
    /// </summary>
    public static byte[] Get(string name) => Records.Value[name].ToArray();

    private static Dictionary<string, byte[]> Load()
    {
        // The file has "=name" header lines, each followed by lines of two-digit hex bytes parted
        // by single spaces. Blank lines and "#" lines are skipped, and a record may span several
        // lines. Bytes must come after a header, since there is no list to add them to before one.
        var records = new Dictionary<string, List<byte>>();
        string path = Path.Combine(AppContext.BaseDirectory, "core", "helpers", "testdata", "ByteRecords.hex");
        List<byte>? current = null;
        foreach (string raw in File.ReadLines(path))
        {
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            if (line[0] == '=')
            {
                current = records[line[1..].Trim()] = new List<byte>();
                continue;
            }
            current!.AddRange(line.Split(' ').Select(h => Convert.ToByte(h, 16)));
        }
        return records.ToDictionary(r => r.Key, r => r.Value.ToArray());
    }

    /// <summary>A record of the format laid out from parts, for members the game's writer would never write.</summary>
    public sealed class Builder
    {
        /// <summary>
        /// Code is null for string members, which have a type byte but no primitive code.
        /// </summary>
        private readonly List<(string Name, byte Type, byte? Code, byte[] Value)> _members = new();

        public Builder(string className) => ClassName = className;

        public string ClassName { get; }

        public Builder Int32(string name, int value) => Add(name, 0, 8, BitConverter.GetBytes(value));

        public Builder Single(string name, float value) => Add(name, 0, 11, BitConverter.GetBytes(value));

        public Builder Boolean(string name, bool value) => Add(name, 0, 1, [value ? (byte)1 : (byte)0]);

        public Builder String(string name, string value, int objectId) =>
            Add(name, 1, null, [6, .. BitConverter.GetBytes(objectId), .. Lps(value)]);

        /// <summary>A string member that refers to an object id instead of carrying the string.</summary>
        public Builder Reference(string name, int objectId) =>
            Add(name, 1, null, [9, .. BitConverter.GetBytes(objectId)]);

        /// <summary>
        /// Names, type bytes, codes and values are written as four separate runs, all in the order
        /// the members were added, so a reader matches them by position. Members without a code are
        /// skipped in the code run, which makes it shorter than the others.
        /// </summary>
        public byte[] Build()
        {
            var b = new List<byte> { 0 };
            b.AddRange([.. BitConverter.GetBytes(1), .. BitConverter.GetBytes(-1), .. BitConverter.GetBytes(1)]);
            b.AddRange(BitConverter.GetBytes(0));
            b.Add(12);
            b.AddRange(BitConverter.GetBytes(2));
            b.AddRange(Lps("Zarn, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"));
            b.Add(5);
            b.AddRange(BitConverter.GetBytes(1));
            b.AddRange(Lps(ClassName));
            b.AddRange(BitConverter.GetBytes(_members.Count));
            foreach (var m in _members) b.AddRange(Lps(m.Name));
            foreach (var m in _members) b.Add(m.Type);
            foreach (var m in _members.Where(m => m.Code != null)) b.Add(m.Code!.Value);
            b.AddRange(BitConverter.GetBytes(2));
            foreach (var m in _members) b.AddRange(m.Value);
            b.Add(11);
            return b.ToArray();
        }

        private Builder Add(string name, byte type, byte? code, byte[] value)
        {
            _members.Add((name, type, code, value));
            return this;
        }

        /// <summary>
        /// Prefixes the text with its UTF-8 byte count, seven bits per byte, low bits first, the
        /// top bit set while more follow. A length of 300 gives AC 02; empty text still gives one 0
        /// byte, as the loop runs before it tests.
        /// </summary>
        private static byte[] Lps(string text)
        {
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            var prefix = new List<byte>();
            int n = bytes.Length;
            do
            {
                byte c = (byte)(n & 0x7f);
                n >>= 7;
                prefix.Add(n != 0 ? (byte)(c | 0x80) : c);
            }
            while (n != 0);
            return [.. prefix, .. bytes];
        }
    }
}
