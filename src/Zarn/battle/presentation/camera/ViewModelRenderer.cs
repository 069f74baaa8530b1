using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// On the battle's main camera: once the main camera has drawn the world (and its image effects ran), clears the
/// image's depth and lets the first-person camera draw the view model into that same image, so nothing of the
/// world hides it. The first-person camera stays disabled: it draws only from here. The shadow-map command buffer
/// is kept as the inert operations below; nothing on the battle's road calls them.
/// </summary>
public sealed class ViewModelRenderer : Behaviour, ICameraPassFinished
{
    public Camera? fpCam;
    public Light? l;
    public CommandBuffer? commandBuffer;
    public RenderTexture? shadowmapCopy;
    public RenderTexture? shadowmapIdentifier;
    public Material? depthMat;
    public bool useMat;

    /// <summary>Draws the view model over what the main camera drew.</summary>
    public void OnPassFinished(Camera camera)
    {
        if (!fpCam || fpCam == camera) return;
        RenderTexture? previous = fpCam!.targetTexture;
        CameraClearFlags clear = fpCam.clearFlags;
        // Depth only, colour kept: the world's image stays and the view model draws over it.
        (fpCam.targetTexture, fpCam.clearFlags) = (camera.targetTexture, CameraClearFlags.Depth);
        try
        {
            fpCam.Render();
        }
        finally
        {
            (fpCam.targetTexture, fpCam.clearFlags) = (previous, clear);
        }
    }

    /// <summary>Detaches every command buffer from <see cref="l"/>.</summary>
    public void RemoveBuffer()
    {
        if (l) l!.RemoveAllCommandBuffers();
    }

    public void CreateBuffer()
    {
        commandBuffer = new CommandBuffer { name = "View Model" };
        UpdateBufferForFirstCam();
    }

    public void UpdateBufferForFirstCam()
    {
        if (commandBuffer is null) return;
        commandBuffer.Clear();
        shadowmapIdentifier = RenderTexture.active;
        commandBuffer.SetShadowSamplingMode(shadowmapIdentifier, "RawDepth");
        commandBuffer.Blit(shadowmapIdentifier, shadowmapCopy, useMat ? depthMat : null);
    }

    public void UpdateBufferForSecondCam()
    {
        if (commandBuffer is null) return;
        commandBuffer.Clear();
        shadowmapIdentifier = RenderTexture.active;
    }

    protected override void OnDisable() => RemoveBuffer();
}
