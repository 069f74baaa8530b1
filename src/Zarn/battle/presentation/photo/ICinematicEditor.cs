namespace Zarn.Battle.Presentation.Photo;

/// <summary>What editing a cinematic asks of the photo-mode rig that owns it: rebinding the timeline after the
/// takes change, and saving after every change.</summary>
public interface ICinematicEditor
{
    /// <summary>Binds the timeline's bars to the takes again.</summary>
    void RefreshTimeLine();

    /// <summary>Writes the cinematic to the replay file.</summary>
    void SaveOnDisk();
}
