/*
 * Reads the state of a matchmaking from an array, leaving the first element to GameSession and
 * taking the second as a flag.
 */
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>How far a matchmaking has got: [session, complete]; read only.</summary>
public sealed class MatchmakingProgress : IMessagePackable
{
    public GameSession? session;
    public bool complete;

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options) =>
        throw new NotSupportedException("The client only reads matchmaking progress.");

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0)
        {
            // A session already held is filled again, not replaced, so fields missing from a
            // shorter session array keep their earlier values.
            session ??= new GameSession();
            session.UnpackFromMessage(ref reader);
        }
        if (count > 1) complete = reader.ReadBoolean();
        LegacyCoding.SkipExtra(ref reader, count, 2);
    }
}
