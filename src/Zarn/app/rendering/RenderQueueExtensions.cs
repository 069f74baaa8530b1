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
        // The children's walk starts at the object itself.
        foreach (Renderer renderer in gameObject.GetComponentsInChildren<Renderer>(true))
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
