// Serializer runtime: the carry-over that the generated subtype tables of carry-over bases call.
using ProtoBuf.Meta;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// What was read into the plain object goes over by writing it out with these same writers and reading it
    /// back into the subtype's new object, before the subtype's own message is read on top.
    /// </summary>
    private static T CopyInto<TRoot, T>(TRoot plain, T fresh, TypeModel model)
        where TRoot : class
        where T : TRoot
    {
        using var buffer = new MemoryStream();
        model.Serialize<TRoot>(buffer, plain);
        buffer.Position = 0;
        model.Deserialize<TRoot>(buffer, fresh);
        return fresh;
    }
}
