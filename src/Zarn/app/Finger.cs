using Framework.Core;

namespace Zarn.App;

/// <summary>
/// The touch-input component of the application shell. This form only gives the shell a live component,
/// <see cref="MonoSingleton{T}.Instance"/>, to host step routines on.
/// </summary>
public sealed class Finger : MonoSingleton<Finger>
{
}
