namespace Vexel;

/// <summary>How a particle's quad faces the camera.</summary>
public enum ParticleSystemRenderMode
{
    /// <summary>A square quad facing the camera, of the particle's width and height.</summary>
    Billboard = 0,

    /// <summary>A quad stretched back along the particle's motion and turned about it toward the camera.</summary>
    Stretch = 1,
}
