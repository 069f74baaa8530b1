// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
using ProtoBuf;

namespace QuorData.Serialization;

/// <summary>Emits the fields of <typeparamref name="T"/>'s own message; never the header or length around it.</summary>
internal delegate void MessageWriter<in T>(T value, ref ProtoWriter.State writer);

/// <summary>
/// Reads the fields of <typeparamref name="T"/>'s message up to its end, filling <paramref name="value"/>
/// (none for a new object; the starting value for a value type) and returning the filled value.
/// </summary>
internal delegate T MessageReader<T>(T? value, ref ProtoReader.State reader);

/// <summary>Writes one field (header and value) of a map entry.</summary>
internal delegate void FieldWriter<in T>(ref ProtoWriter.State writer, int field, T value);

/// <summary>Reads the value of the field whose header was just read, from <paramref name="current"/>.</summary>
internal delegate T FieldReader<T>(ref ProtoReader.State reader, T current);
