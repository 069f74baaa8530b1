using System.Collections;
using Framework.Core;
using Framework.Save;
using Online;
using Vexel;

namespace Zarn.Platform;

public sealed partial class OnlineSaveCheckProcess
{
    /// <summary>How many 0.1 s waits of real time the login may take after a new save was installed.</summary>
    public const int LoginWaits = 300;

    private IEnumerator ApplyChoice(CoroutineTask task)
    {
        if (result.mostAdvancedProfileId is not { } chosen)
        {
            Log.TraceCategory(LogId, "Local save has been selected of {0} save(s)", onlineSaves.Count);
            yield break;
        }
        if (!result.applyMostAdvanced) yield break;
        Log.TraceCategory(LogId, "Using more advanced save from profileId: {0}", chosen);
        string? reason = Replace(chosen);
        TrackingManager.LogEvent(ResultEvent, "Success", reason == null, "Reason", reason ?? string.Empty);
        if (reason != null) yield break;
        if (chosen.ProfileId == OnlineCore.IfAvailable(static () => OnlineCore.Instance?.ProfileId)) yield break;
        for (int waits = 0; !OnlineCore.LoggedIn && !isCanceled && waits < LoginWaits; waits++)
        {
            yield return new WaitForSecondsRealtime(0.1f);
        }
    }

    // The chosen list is taken before anything is touched, and every storage's old contents are kept until the
    // whole replacement stands: a missing list or a failure part-way leaves the local game state as it was.
    // The failure's reason, or none on success.
    private string? Replace(ProfilePlayId chosen)
    {
        if (!onlineSaves.TryGetValue(chosen, out List<SaveData>? models))
        {
            const string missing = "The chosen save is not among the saves found";
            Log.ErrorCategory(LogId, missing);
            return missing;
        }
        SaveManager saves = SaveManager.Instance;
        var replaced = new List<(LocalStorage Storage, object[] Old)>();
        try
        {
            saves.CanSaveLocally = true;
            var plan = Plan(saves, models);
            // Every new storage is written before any old one is emptied.
            foreach ((LocalStorage storage, List<SaveData> items) in plan)
            {
                replaced.Add((storage, storage.GetData().ToArray()));
                Write(storage, items);
            }
            foreach (LocalStorage storage in saves.Storages.Where(s => !plan.ContainsKey(s)).ToList())
            {
                replaced.Add((storage, storage.GetData().ToArray()));
                Write(storage, []);
            }
            foreach (SaveData model in models) GameLogicProvider.Instance.SetLogic(model as IGameLogic);
            GameLogicProvider.Reset();
            return null;
        }
        catch (Exception e)
        {
            Log.ExceptionCategory(LogId, e, "The online save could not be installed");
            Restore(replaced);
            return e.ToString();
        }
    }

    // Each model's storage, found by the model's type, with the models in list order.
    private static Dictionary<LocalStorage, List<SaveData>> Plan(SaveManager saves, List<SaveData> models)
    {
        var plan = new Dictionary<LocalStorage, List<SaveData>>(ReferenceEqualityComparer.Instance);
        foreach (SaveData model in models)
        {
            LocalStorage storage = saves.GetStorage(model.GetType())
                ?? throw new InvalidOperationException("No local storage keeps " + model.GetType().Name);
            if (!plan.TryGetValue(storage, out List<SaveData>? items)) plan[storage] = items = new List<SaveData>();
            items.Add(model);
        }
        return plan;
    }

    // A storage that could not reach its file stays dirty: that is the failure the replacement must see.
    private static void Write(LocalStorage storage, IEnumerable<object> items)
    {
        storage.ClearData();
        foreach (object item in items) storage.PushData(item);
        storage.SetAsDirty();
        storage.Save(false);
        if (storage.IsDirty) throw new IOException("The storage " + storage.Name + " could not be written");
    }

    private static void Restore(List<(LocalStorage Storage, object[] Old)> replaced)
    {
        for (int i = replaced.Count - 1; i >= 0; i--)
        {
            (LocalStorage storage, object[] old) = replaced[i];
            try
            {
                Write(storage, old);
            }
            catch (Exception e)
            {
                // The file still holds what it held: only its write failed.
                Log.ExceptionCategory(LogId, e, "Restoring {0}", storage.Name);
            }
        }
    }
}
