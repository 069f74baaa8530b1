using Vexel;

namespace Zarn.App.Sound.Defaults;

/// <summary>On an emitter with sounds attached: counts them, and gives every one back when the emitter goes.</summary>
public sealed class SoundEmitterBehaviour : Behaviour
{
    public int RefCount { get; set; }

    protected override void OnDestroy()
    {
        // Releasing moves a source out of the child list, so walk a copy.
        var items = new List<SoundItem>();
        foreach (Transform child in transform)
        {
            var item = child.GetComponent<SoundItem>();
            if (item != null) items.Add(item);
        }
        foreach (var item in items) item.Release();
    }
}
