using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>Who plays the battle's sounds at a place in each engine; the composition root installs the sound
/// facade. Nothing plays until one is installed.</summary>
public static class BattleSounds
{
    private static readonly EngineLocal<Action<string, Vector3>> Players = new();

    public static void Install(Engine engine, Action<string, Vector3>? play) => Players.Set(engine, play);

    public static void Play(string soundId, Vector3 position) => Players.Value?.Invoke(soundId, position);
}
