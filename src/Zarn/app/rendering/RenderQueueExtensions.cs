using Vexel;

namespace Zarn.App.Rendering;

/// <summary>Puts an object tree's materials into one render queue.</summary>
public static class RenderQueueExtensions
{
    /// <summary>
    /// Every own material of the object's renderers (its own and its descendants'; the engine has no particle systems)
    /// takes
    /// newRenderQueue, or one more when its "RenderType" tag is "Transparent". Returns the object.
    /// </summary>
    public static GameObject SetRenderQueue(this GameObject gameObject, int newRenderQueue)
    {
        var renderers = new List<Renderer>();
        if (gameObject.GetComponent<Renderer>() is { } own) renderers.Add(own);
        renderers.AddRange(gameObject.GetComponentsInChildren<Renderer>(true));
        foreach (Renderer renderer in renderers)
        {
            foreach (Material material in renderer.materials)
            {
                bool transparent = material.GetTag("RenderType", true) == "Transparent";
                material.renderQueue = transparent ? newRenderQueue + 1 : newRenderQueue;
            }
        }
        return gameObject;
    }
}
