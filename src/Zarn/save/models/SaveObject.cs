using Framework.Core;

namespace Framework.Save;

/// <summary>A saved model that lives as an item of a storage list, identified by its id.</summary>
public abstract class SaveObject : SaveData
{
    private const string IdKey = "id";

    protected SaveObject()
    {
    }

    /// <param name="keyRoom">Keys the model's bag holds before it grows.</param>
    protected SaveObject(int keyRoom)
        : base(keyRoom)
    {
    }

    /// <summary>The id under "id"; set once, a different later id is refused with a trace.</summary>
    [GCloudDBFieldName("id")]
    public string? ObjectId
    {
        get => GetProperty<string>(IdKey);
        set
        {
            string? held = GetProperty<string>(IdKey);
            if (string.IsNullOrEmpty(value) || value == held) return;
            if (string.IsNullOrEmpty(held))
            {
                SetProperty(IdKey, value);
                return;
            }
            Log.Trace("<color=yellow>" + this + "</color>: Attempting to set id on existing item,this means we " +
                      "didn't update user entry but created a new one instead\nWas " + held +
                      " but tried save as " + value);
        }
    }
}
