// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
using System.Diagnostics.CodeAnalysis;
using ProtoBuf;

namespace QuorData.Serialization;

/// <summary>The errors the model raises, worded as the runtime words them.</summary>
internal static class WireErrors
{
    private static readonly System.Reflection.Assembly RuntimeAssembly = typeof(ProtoReader).Assembly;

    [DoesNotReturn]
    public static void TypeMismatch(Type expected, object? actual) =>
        throw new InvalidCastException(
            $"Unable to cast object of type '{actual?.GetType().FullName ?? "null"}' to type '{expected.FullName}'.");

    [DoesNotReturn]
    public static void UnexpectedSubtype(object value) =>
        throw new InvalidOperationException("Unexpected sub-type: " + value.GetType().FullName);

    [DoesNotReturn]
    public static void CannotCreate(Type abstractRoot) =>
        throw new ProtoException("No parameterless constructor found for " + abstractRoot.FullName);

    [DoesNotReturn]
    public static void UnexpectedBoolean() => throw new ProtoException("Unexpected boolean value");

    [DoesNotReturn]
    public static void NullElement(int field) =>
        throw new NullReferenceException($"A list written as field {field} holds a null element");

    [DoesNotReturn]
    public static void ConflictingSubtype(Type root, Type named, object current) =>
        throw new ProtoException(
            $"A {root.FullName} message names the sub-type {named.FullName}, " +
            $"but the object being read is a {current.GetType().FullName}");

    /// <summary>
    /// Malformed input must surface as the one wire error. The runtime reports truncation as end-of-stream, an
    /// exceeded depth or an impossible length as invalid-operation and a varint too long for its width as
    /// overflow; those are folded into its wire error. An overflow of the model's own checks stays as it is.
    /// </summary>
    public static bool IsMalformedInput(Exception e) =>
        e is EndOfStreamException
        || (e is InvalidOperationException or OverflowException && FromRuntime(e));

    private static bool FromRuntime(Exception e) => e.TargetSite?.DeclaringType?.Assembly == RuntimeAssembly;

    public static ProtoException AsWireError(Exception e) => new(e.Message, e);
}
