// Generated serializer model. Kept in the generator's form: tables of rows and one writer and one reader per type.
namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    private static SerializerRegistry BuildRegistry() => new RegistryBuilder().Build();
}
