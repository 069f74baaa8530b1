/*
 * Takes a session's batch of messages and stores it as one row holding the body bytes as sent. The
 * push handler checks in stages, from size and structure to application, user and each message's
 * kind, and writes only after the last check, so a refused batch leaves no row. The read method
 * shares nothing with it but the table.
 */
using Zarn.Backend.Auth;
using Zarn.Backend.Hosting;
using Zarn.Backend.Storage;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Functions;

/// <summary>
/// "messages-{Env}" (so "/{Env}-messages-{Env}"): takes a bounded batch of the client's outbox and records it
/// whole under the caller. Nothing reads the messages yet.
/// </summary>
public static class MessagesFunction
{
    private const string Insert = """
        INSERT INTO message_batches (batch_id, profile_id, message_count, body, received_ms)
        VALUES (@batch, @profile, @count, @body, @now)
        """;

    /// <summary>
    /// Batches received in the same millisecond are ordered by their random id: the order is
    /// repeatable, but within that millisecond it is not the order of arrival.
    /// </summary>
    private const string SelectCounts =
        "SELECT profile_id, message_count, body FROM message_batches ORDER BY received_ms, batch_id";

    public static void Map(IEndpointRouteBuilder routes, BackendServices services) =>
        routes.MapPost(services.FunctionPath("messages-" + services.Settings.Env), c => PushAsync(c, services))
            .WithMetadata(new RouteRule(RouteAccess.Session, RouteBody.Message));

    private static async Task PushAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var settings = services.Settings;
        var body = await Body.ReadAsync(context, settings.MessageBodyBytes);
        if (body.IsEmpty) throw BackendError.BadRequest("body: empty");
        // Comes before the deserializer, so that a body it throws on is never turned into objects.
        BodyScan.Check(body, settings);
        MessagesPushWire push;
        try
        {
            push = MessagePack.MessagePackSerializer.Deserialize<MessagesPushWire>(body, services.Wire.Options,
                context.RequestAborted);
        }
        catch (MessagePack.MessagePackSerializationException)
        {
            throw BackendError.BadRequest("body: not a " + nameof(MessagesPushWire));
        }
        if (push.AppId != settings.AppId) throw BackendError.Forbidden("appId: not this application");
        // Called for its check alone; the row below takes its profile from the session, not from
        // the body.
        caller.Claim(push.UserId, "userId");
        var messages = Limits.List(push.Messages, "messages", settings) ?? [];
        // A missing, null or non-text kind all fail this test, and one such message refuses the
        // whole batch: kinds "a" and 5 together store nothing. An empty list passes and is
        // recorded with a count of 0.
        if (messages.Any(m => m.GetValueOrDefault("kind") is not string))
        {
            throw BackendError.BadRequest("messages: each a map with a \"kind\"");
        }
        long now = services.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // The received bytes are kept, not a new serialization of the parsed object, so the row
        // does not depend on which fields that type reads.
        byte[] kept = body.ToArray();
        await services.Store.WriteAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction, Insert,
            context.RequestAborted, ("@batch", Guid.NewGuid().ToString("N")), ("@profile", caller.ProfileId),
            ("@count", (long)messages.Count), ("@body", kept), ("@now", now)), context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new EmptyData());
    }

    /// <summary>Every recorded batch: its sender, its count and its body as sent; for tests.</summary>
    public static async Task<IReadOnlyList<(string ProfileId, long Count, byte[] Body)>> ReadAllAsync(
        IBackendStore store, CancellationToken cancel)
    {
        // Filled by column position, so the column order of SelectCounts must stay in step with
        // the reads below.
        var rows = new List<(string, long, byte[])>();
        await using var connection = await store.OpenAsync(cancel);
        await using var command = Sql.Command(connection, null, SelectCounts);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel)) rows.Add((reader.GetString(0), reader.GetInt64(1), Sql.NullableBytes(reader, 2)!));
        return rows;
    }
}
