using QuorWin;

namespace Zarn.UI;

/// <summary>What the interface services use of the photo-mode rig, which lives in the battle layer.</summary>
public interface IPhotoModeRig
{
    /// <summary>The cinematic's PNG thumbnail; none until captured.</summary>
    byte[]? screenshot { get; set; }

    /// <summary>The card ids of the characters the next load places.</summary>
    void SetCharactersToSpawn(List<string>? ids);

    /// <summary>Binds the photo-mode window's cinematic part (its timeline, cursor, record button and sticks).</summary>
    void RegisterWindow(QRWElement? element);

    /// <summary>Loads a cinematic of the battle layer's model; none loads the local replay file.</summary>
    void LoadCinematic(object? cinematic);

    /// <summary>Destroys the rig's object (at the end of the frame).</summary>
    void DestroyRig();
}
