using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation.Photo;

public sealed partial class PhotoModeRig
{
    /// <summary>The replay file inside the persistent data folder.</summary>
    public const string ReplayFile = "/game_save_prod/_replay_01.txt";

    /// <summary>The local replay file, rewritten after every change.</summary>
    public static string ReplayPath => Application.persistentDataPath + ReplayFile;

    /// <summary>
    /// Makes the cinematic the current one (none: the replay file's), places its characters, binds the timeline
    /// and shows its first frame; one that did not come from the replay file plays at once.
    /// </summary>
    public void LoadCinematic(Cinematic? cinematic)
    {
        if (cinematic is null)
        {
            LoadFromDisk(ReplayPath);
            return;
        }
        currentCinematic = cinematic;
        currentCinematic.OnAfterDeserialize();
        currentCinematic.SpawnCharacters(this, _characterIDS);
        RefreshTimeLine();
        currentCinematic.SetOnFrame(0f, this);
        if (!loadedFromDisk) PlayAllSequence(false);
    }

    /// <summary>
    /// Loads the cinematic of the file when it exists, reads as a safe cinematic and holds a take; anything else
    /// loads a new empty cinematic (a rejected file is reported and left as it is).
    /// </summary>
    public void LoadFromDisk(string path)
    {
        Cinematic? read = null;
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length <= CinematicJson.MaxFileBytes
                && !CinematicJson.TryRead(File.ReadAllBytes(path), out read, out string? reason))
            {
                Log.Warning("Replay file " + path + " not loaded: " + reason);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Replay file " + path + " not read: " + error.Message);
        }
        if (read is { sequences.Count: > 0 })
        {
            loadedFromDisk = true;
            LoadCinematic(read);
        }
        else
        {
            LoadCinematic(new Cinematic());
        }
    }

    /// <summary>
    /// Writes the cinematic to the replay file: to a new file beside it first, which then replaces it, so a crash
    /// while saving leaves the previous cinematic whole. A failure is logged and the cinematic stays in memory.
    /// </summary>
    public void SaveOnDisk()
    {
        string path = ReplayPath;
        string fresh = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(fresh, CinematicJson.Write(currentCinematic));
            File.Move(fresh, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("Replay file " + path + " not saved: " + error.Message);
        }
    }

    /// <summary>Removes every take, binds the timeline again and saves.</summary>
    public void ClearCinematic()
    {
        currentCinematic.sequences.Clear();
        RefreshTimeLine();
        SaveOnDisk();
    }

    /// <summary>Removes the take when present, binds the timeline again and saves.</summary>
    public void RemoveSequence(RecordingSequence sequence)
    {
        currentCinematic.sequences.Remove(sequence);
        RefreshTimeLine();
        SaveOnDisk();
    }

    /// <summary>Binds the timeline element to the cinematic again, so the screen redraws its bars.</summary>
    public void RefreshTimeLine() => timeLine?.BindData(currentCinematic);
}
