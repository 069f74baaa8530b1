using System.Text;
using Framework.Core;
using Online.Relay;
using Vexel;

namespace Zarn.Battle.Combat;

public sealed partial class ProjectileManager : IRelayObservable
{
    /// <summary>The fewest bytes an entry takes: an empty id's length, then two vectors.</summary>
    private const int MinEntryBytes = 4 + 24;

    private readonly List<(Projectile? Target, Vector3 Velocity, Vector3 Angular)> _pending = new();
    private Dictionary<string, Projectile>.AlternateLookup<ReadOnlySpan<char>> _byChars;
    private bool _hasLookup;

    // The calls and the stream travel apart, so a stream can come before the call that creates one of its
    // projectiles here, or after the one that ended it: an id ended since the last read is skipped quietly, and an
    // unknown id is missing only once the next stream lists it too.
    private readonly HashSet<string> _endedSinceRead = new(StringComparer.Ordinal);
    private HashSet<string> _unknownLastRead = new(StringComparer.Ordinal);
    private HashSet<string> _unknownThisRead = new(StringComparer.Ordinal);

    /// <summary>
    /// The velocity stream, in BATTLE and INTRO only: the count, then each live entry's id, velocity and angular
    /// velocity. The reader checks the whole stream before it applies any of it, so a short, oversized or
    /// non-finite stream changes nothing; an unknown id is skipped with its two vectors.
    /// </summary>
    public void OnSerializeNetworkView(RelayStream stream, RelayCallInfo info)
    {
        var state = GameplayManager.Instance?.GameState;
        if (state is not (GAMESTATES.BATTLE or GAMESTATES.INTRO)) return;
        if (stream.isWriting) Write(stream);
        else Read(stream);
    }

    private void Write(RelayStream stream)
    {
        stream.SendNext(currentProjectiles.Count);
        foreach (var (id, projectile) in currentProjectiles)
        {
            var body = projectile ? projectile.body : null;
            stream.SendNext(id);
            stream.SendNext(body ? body!.velocity : Vector3.zero);
            stream.SendNext(body ? body!.angularVelocity : Vector3.zero);
        }
    }

    private void Read(RelayStream stream)
    {
        ReadEntries(stream);
        (_unknownLastRead, _unknownThisRead) = (_unknownThisRead, _unknownLastRead);
        _unknownThisRead.Clear();
        _endedSinceRead.Clear();
    }

    private void ReadEntries(RelayStream stream)
    {
        if (!stream.TryReceive(out int count) || count < 1) return;
        if (count > MaxLiveIds || count > stream.Remaining / MinEntryBytes)
        {
            Log.Error("Projectile stream refused: {0} entries in {1} bytes.", count, stream.Remaining);
            return;
        }
        _pending.Clear();
        for (int i = 0; i < count; i++)
        {
            if (!ReadEntry(stream))
            {
                Log.Error("Projectile stream refused: entry {0} is malformed.", i);
                return;
            }
        }
        foreach (var (target, velocity, angular) in _pending)
        {
            if (!target || !target!.body) continue;
            target.body!.velocity = velocity;
            target.body.angularVelocity = angular;
        }
    }

    private bool ReadEntry(RelayStream stream)
    {
        if (!stream.TryReceiveUtf8(MaxGuidChars, out var utf8)) return false;
        var target = Find(utf8);
        if (!stream.TryReceive(out Vector3 velocity) || !stream.TryReceive(out Vector3 angular)) return false;
        if (!IsFinite(velocity) || !IsFinite(angular)) return false;
        if (target == null) NotFound(utf8);
        _pending.Add((target, velocity, angular));
        return true;
    }

    private void NotFound(ReadOnlySpan<byte> utf8)
    {
        string id = Encoding.UTF8.GetString(utf8);
        if (_endedSinceRead.Contains(id)) return;
        if (_unknownLastRead.Contains(id)) Log.Error("projectile not found");
        _unknownThisRead.Add(id);
    }

    /// <summary>Notes an id ended here by its owner's call, which a stream sent before that call may still list.
    /// </summary>
    private void NoteEnded(string id)
    {
        if (View is { isMine: false }) _endedSinceRead.Add(id);
    }

    /// <summary>The live projectile whose id is those UTF-8 bytes, looked up without making a string.</summary>
    private Projectile? Find(ReadOnlySpan<byte> utf8)
    {
        if (!_hasLookup)
        {
            _byChars = currentProjectiles.GetAlternateLookup<ReadOnlySpan<char>>();
            _hasLookup = true;
        }
        Span<char> chars = stackalloc char[MaxGuidChars];
        if (!Encoding.UTF8.TryGetChars(utf8, chars, out int written)) return null;
        return _byChars.TryGetValue(chars[..written], out var found) ? found : null;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);
}
