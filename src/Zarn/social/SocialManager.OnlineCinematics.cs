using System.Collections;
using Framework.Core;
using Online;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Social;

// Cinematics other players shared: downloaded once, kept by blob name, played in photo mode.
public sealed partial class SocialManager
{
    /// <summary>
    /// Plays the shared cinematic of that blob name: from memory when it was played before, else after its
    /// download. The wait overlay shows meanwhile.
    /// </summary>
    public void LoadOnlineCinematic(string path)
    {
        GameInterface.Instance.DisplayWait(true);
        if (cachedCinematic.TryGetValue(path, out Cinematic? known))
        {
            DisplayCinematic(known);
            return;
        }
        Launch(ILoadOnlineCinematic(path));
    }

    /// <summary>
    /// A step routine: fetches the blob from the medium-durability storage and, when the safe reader accepts it,
    /// keeps and plays it. A failed fetch or a refused file is logged and shows nothing.
    /// </summary>
    public IEnumerator ILoadOnlineCinematic(string path)
    {
        var result = new OperationResult<Blob>();
        IFileStorage? storage = StorageMapper.GetStorage(StorageDurability.Medium);
        if (storage != null) yield return storage.GetBlob(path, result);
        GameInterface.Instance.DisplayWait(false);
        if (!result.Successful || result.Data is not { } blob)
        {
            Log.Warning("Shit happened on loading cinematic");
            yield break;
        }
        if (!CinematicJson.TryRead(blob.Content, out Cinematic? cinematic, out string? reason)
            || cinematic!.sequences.Count == 0)
        {
            Log.Warning("Cinematic " + path + " not played: " + (reason ?? "it has no take"));
            yield break;
        }
        cachedCinematic[path] = cinematic;
        DisplayCinematic(cinematic);
    }

    public void DisplayCinematic(Cinematic cinematic)
    {
        GameInterface.Instance.DisplayWait(false);
        GameInterface.Instance.TogglePhotoMode(true, cinematic, null);
    }
}
