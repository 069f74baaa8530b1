using ProtoBuf;

namespace Framework.QuorWin;

/// <summary>The on-screen keyboard an edit text asks for.</summary>
[ProtoContract]
public enum QRWKeyboardType
{
    Default = 0,
    AsciiCapable = 1,
    NumberAndPonctuation = 2,
    Url = 3,
    NumberPad = 4,
    PhonePad = 5,
    NamePhonePad = 6,
    Email = 7,
}
