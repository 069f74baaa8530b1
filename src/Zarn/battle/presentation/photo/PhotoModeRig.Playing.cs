using System.Runtime.CompilerServices;
using Vexel;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Battle.Presentation.Photo;

public sealed partial class PhotoModeRig
{
    private readonly object?[] _cursorArguments = [0f];

    /// <summary>Plays every take in order, the window in its cinematic mode; with record, captured as a video.
    /// Nothing without a take.</summary>
    public void PlayAllSequence(bool record)
    {
        if (currentCinematic.sequences.Count == 0) return;
        playAllSequence = true;
        PlaySequence(0);
        window?.TryCallFunction("ToggleCinematicMode", [true]);
        if (!record) return;
        recordMp4Video = true;
        SocialManager.Instance.StartVideoRecording();
    }

    /// <summary>Plays the take of that index from its first frame; an index without a take is ignored.</summary>
    public void PlaySequence(int startSequence)
    {
        if (startSequence < 0 || startSequence >= currentCinematic.sequences.Count) return;
        startDate = Time.utcNow;
        sequenceIndex = startSequence;
        isPlaying = true;
        currentSequence = currentCinematic.sequences[startSequence];
        currentSequence.Reset();
        // A take played again shows its frames again.
        currentSequence.readFrame = (-1, float.NaN);
    }

    /// <summary>Moves the window's cursor to that fraction of the whole cinematic; nothing without a cursor.</summary>
    public void RefreshCursor(float fraction)
    {
        if (cursor is null) return;
        // Playing calls this every frame: one argument list and one box serve every call, as the handler takes
        // the number and keeps neither.
        Unsafe.Unbox<float>(_cursorArguments[0]!) = fraction;
        cursor.TryCallFunction("RefreshPosition", _cursorArguments);
    }

    /// <summary>The take's index in the cinematic; 0 when absent.</summary>
    public int GetSequenceIndex(RecordingSequence sequence) => Math.Max(0, currentCinematic.sequences.IndexOf(sequence));

    /// <summary>Milliseconds since the current recording or playing started.</summary>
    public float GetTimeSinceStart() => (float)(Time.utcNow - startDate).TotalMilliseconds;

    /// <summary>The take played its last frame: the next take follows when the whole cinematic plays.</summary>
    public void SequenceIsFinished()
    {
        if (playAllSequence && sequenceIndex + 1 < currentCinematic.sequences.Count)
        {
            PlaySequence(sequenceIndex + 1);
            return;
        }
        isPlaying = false;
        CinematicIsOver();
    }

    /// <summary>Ends a play of the whole cinematic; a locked cinematic then leaves photo mode.</summary>
    public void CinematicIsOver()
    {
        if (playAllSequence)
        {
            playAllSequence = false;
            if (recordMp4Video)
            {
                SocialManager.Instance.StopVideoRecording(true);
                recordMp4Video = false;
            }
        }
        if (currentCinematic.isLocked) GameInterface.Instance.TogglePhotoMode(false, null, null);
        else window?.TryCallFunction("ToggleCinematicMode", [false]);
    }

    /// <summary>Shows the frame's subtitle and title and plays its effects.</summary>
    public void PlayEvents(RecordedFrame frame)
    {
        if (frame.e is { } events)
        {
            if (events.TryGetValue("st", out string? subtitle)) window?.TryCallFunction("UpdateSubtitle", [subtitle]);
            if (events.TryGetValue("ti", out string? title)) window?.TryCallFunction("UpdateBigTitle", [title]);
        }
        if (frame.fx is not { } effects || FXManager.Instance is not { } manager) return;
        foreach (FxDefinition fx in effects)
        {
            if (fx.id is not null) manager.PlayFX(fx.id, fx.p, fx.f);
        }
    }

    /// <summary>Moves the look target of each character a "look" move names.</summary>
    public void PlayAnimation(RecordedFrame frame)
    {
        if (frame.an is not { } moves) return;
        foreach (AnimDefinition move in moves)
        {
            if (move.a != "look") continue;
            foreach (CinematicCharacter character in currentCinematic.spawnedCharacter)
            {
                if (character.index == move.i) character.MoveIKTarget(move.p);
            }
        }
    }
}
