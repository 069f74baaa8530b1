using Framework.Core;
using Vexel;

namespace Zarn.Platform;

/// <summary>
/// The outside web services the account and the text filter call: their base addresses (empty: none, so nothing
/// is sent) and the one road their requests take, per world. The composition root sets both; until then no
/// request leaves. Requests are made on the main thread; their answers come on the thread that ended them.
/// </summary>
public static class OutsideServices
{
    private static readonly WorldLocal<State> _states = new(static () => new State());

    /// <summary>The geolocation service's base address, scheme included, without a final "/".</summary>
    public static string GeolocationUrl
    {
        get => _states.Value.GeolocationUrl;
        set => _states.Value.GeolocationUrl = value;
    }

    /// <summary>The profanity filter's base address, scheme included, without a final "/".</summary>
    public static string ProfanityFilterUrl
    {
        get => _states.Value.ProfanityFilterUrl;
        set => _states.Value.ProfanityFilterUrl = value;
    }

    /// <summary>
    /// Runs each send, now or later on the main thread. The composition root holds sends here while the server
    /// that stands in for the services is still starting; by default a send goes at once.
    /// </summary>
    public static Action<Action>? Gate
    {
        get => _states.Value.Gate;
        set => _states.Value.Gate = value;
    }

    /// <summary>Requests sent and not yet answered.</summary>
    public static int Pending => Volatile.Read(ref _states.Value.PendingCount);

    /// <summary>A GET of <paramref name="url"/>; <paramref name="ended"/> runs once on the thread that ended it.</summary>
    internal static void Get(string url, Action<WebRequest> ended)
    {
        State state = _states.Value;
        void Send()
        {
            Interlocked.Increment(ref state.PendingCount);
            WebRequest.Create(url, "GET").SendWebRequest(request =>
            {
                try
                {
                    ended(request);
                }
                finally
                {
                    request.Dispose();
                    Interlocked.Decrement(ref state.PendingCount);
                }
            });
        }
        if (state.Gate is { } gate) gate(Send);
        else Send();
    }

    private sealed class State
    {
        public int PendingCount;

        public string GeolocationUrl { get; set; } = string.Empty;

        public string ProfanityFilterUrl { get; set; } = string.Empty;

        public Action<Action>? Gate { get; set; }
    }
}
