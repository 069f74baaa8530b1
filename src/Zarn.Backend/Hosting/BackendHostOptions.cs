using System.Net;

namespace Zarn.Backend.Hosting;

/// <summary>Where and on what a <see cref="BackendHost"/> starts.</summary>
public sealed record BackendHostOptions
{
    /// <summary>The address to bind; anything but a loopback address is refused.</summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>The port; 0 takes a free one.</summary>
    public int Port { get; init; }

    public BackendServerSettings Settings { get; init; } = new();

    /// <summary>The SQLite file an empty connection string means.</summary>
    public string DefaultDatabaseFile { get; init; } = "zarn-backend.db";

    /// <summary>
    /// A readable seed loaded once into a new database ("files/", "events.json"); none loads nothing. Its
    /// "static/" folder is served when <see cref="StaticRoot"/> names none.
    /// </summary>
    public string? SeedFolder { get; init; }

    /// <summary>
    /// The seed loads beside the start instead of before it: the host answers as soon as it listens, the time and
    /// the outside services at once and every other call once the seed is in. A game's start-up waits for the
    /// backend it hosts, and none of its first calls reads what the seed writes.
    /// </summary>
    public bool SeedsWhileAnswering { get; init; }

    /// <summary>The folder the static-file host serves; none starts no static host.</summary>
    public string? StaticRoot { get; init; }

    /// <summary>The static host's port; 0 takes a free one.</summary>
    public int StaticPort { get; init; }

    /// <summary>The stand-in's clock: session expiry and the "time" function read it.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Keeps a journal of every request (<see cref="BackendHost.Journal"/>) for tests to read; off by default, since
    /// in a game it would only grow.
    /// </summary>
    public bool RecordRequests { get; init; }

    /// <summary>Where the host's own lines go (never a request's content).</summary>
    public Action<string> Log { get; init; } = _ => { };
}
