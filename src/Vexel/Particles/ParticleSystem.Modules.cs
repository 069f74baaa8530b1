namespace Vexel;

public sealed partial class ParticleSystem
{
    /// <summary>What one <see cref="Emit(EmitParams, int)"/> overrides; unset values take the main settings.</summary>
    public struct EmitParams
    {
        /// <summary>The start size per axis.</summary>
        public Vector3? startSize3D;
        /// <summary>The world position, in place of the shape's.</summary>
        public Vector3? position;
        /// <summary>The start colour.</summary>
        public Color? startColor;
        /// <summary>The lifetime in seconds.</summary>
        public float? startLifetime;
    }

    /// <summary>The main settings of a particle system.</summary>
    public sealed class MainModule
    {
        /// <summary>The colour new particles start with.</summary>
        public Color startColor { get; set; } = Color.white;
        /// <summary>The size new particles start with, on every axis.</summary>
        public float startSize { get; set; } = 0.2f;
        /// <summary>Seconds a particle lives; 0.5 by default.</summary>
        public float startLifetime { get; set; } = 0.5f;
        /// <summary>Metres per second a particle starts with along its shape's direction; 0 by default.</summary>
        public float startSpeed { get; set; }
        /// <summary>The most particles alive at once; further emissions are dropped. 1000 by default.</summary>
        public int maxParticles { get; set; } = 1000;
        /// <summary>Seconds of one run; 1 by default.</summary>
        public float duration { get; set; } = 1f;
        /// <summary>Whether a run starts over at its end; true by default.</summary>
        public bool loop { get; set; } = true;
        /// <summary>Particles emitted per second while playing; 0 by default.</summary>
        public float rateOverTime { get; set; }
        /// <summary>True to start particles at <see cref="startSizeX"/>, Y and Z instead of one size.</summary>
        public bool startSize3D { get; set; }
        /// <summary>The start size on X when <see cref="startSize3D"/> is set.</summary>
        public float startSizeX { get; set; } = 0.2f;
        /// <summary>The start size on Y when <see cref="startSize3D"/> is set.</summary>
        public float startSizeY { get; set; } = 0.2f;
        /// <summary>The start size on Z when <see cref="startSize3D"/> is set.</summary>
        public float startSizeZ { get; set; } = 0.2f;

        internal Vector3 StartSizeVector =>
            startSize3D ? new Vector3(startSizeX, startSizeY, startSizeZ) : Vector3.one * startSize;

        internal void CopyFrom(MainModule from)
        {
            (startColor, startSize, startLifetime, startSpeed) =
                (from.startColor, from.startSize, from.startLifetime, from.startSpeed);
            (maxParticles, duration, loop, rateOverTime) =
                (from.maxParticles, from.duration, from.loop, from.rateOverTime);
            (startSize3D, startSizeX, startSizeY, startSizeZ) =
                (from.startSize3D, from.startSizeX, from.startSizeY, from.startSizeZ);
        }
    }
}
