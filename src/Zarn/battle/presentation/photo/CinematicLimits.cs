namespace Zarn.Battle.Presentation.Photo;

/// <summary>
/// What a cinematic from a file or another player must respect before it drives the camera, the effects and the
/// characters: counts that recording itself can never exceed, moves that name a placed character, and times that
/// run forward within each take and stay within the recording cap.
/// </summary>
public static class CinematicLimits
{
    /// <summary>Longest cinematic, milliseconds: the recording cap.</summary>
    public const float MaxLengthMs = 60000f;
    /// <summary>Most takes.</summary>
    public const int MaxTakes = 256;
    /// <summary>Most frames over all takes: ten a second over the cap, with room for the rounding of the samples.
    /// </summary>
    public const int MaxFrames = 1024;
    /// <summary>Most placed characters.</summary>
    public const int MaxCharacters = 16;
    /// <summary>Most character moves on one frame.</summary>
    public const int MaxMovesPerFrame = 16;

    internal static void CheckShape(Cinematic cinematic)
    {
        if (cinematic.sequences.Count > MaxTakes) throw Fault($"more than {MaxTakes} takes");
        if (cinematic.charactersID.Count > MaxCharacters) throw Fault($"more than {MaxCharacters} characters");
        int frames = 0;
        foreach (RecordingSequence take in cinematic.sequences)
        {
            frames += take.frames.Count;
            if (frames > MaxFrames) throw Fault($"more than {MaxFrames} frames");
            foreach (RecordedFrame frame in take.frames) CheckFrame(frame, cinematic.charactersID.Count);
        }
    }

    internal static void CheckTimes(Cinematic cinematic)
    {
        foreach (RecordingSequence take in cinematic.sequences)
        {
            float previous = -1f;
            foreach (RecordedFrame frame in take.frames)
            {
                // Playing divides by the gap between neighbouring frames: equal or backward times would stall it.
                if (frame.timeSinceStart <= previous || frame.timeSinceStart < 0f)
                    throw Fault($"a take's frame time {frame.timeSinceStart} does not follow {previous}");
                previous = frame.timeSinceStart;
            }
        }
        float length = cinematic.GetTotalLengthInMs();
        if (length > MaxLengthMs) throw Fault($"it lasts {length} ms, over {MaxLengthMs}");
    }

    private static void CheckFrame(RecordedFrame frame, int characters)
    {
        if (frame.s.Count != 5) throw Fault($"a frame's \"s\" list has {frame.s.Count} items, not 5");
        if (frame.fx is { Count: > RecordedFrame.MaxEffects })
            throw Fault($"a frame holds more than {RecordedFrame.MaxEffects} effects");
        if (frame.an is not { } moves) return;
        if (moves.Count > MaxMovesPerFrame) throw Fault($"a frame holds more than {MaxMovesPerFrame} moves");
        foreach (AnimDefinition move in moves)
        {
            if (move.i < 0 || move.i >= characters)
                throw Fault($"a move names character slot {move.i} of {characters}");
        }
    }

    private static CinematicFormatException Fault(string reason) => new(reason);
}
