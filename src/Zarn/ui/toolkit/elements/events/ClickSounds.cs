using Framework.Core;
using Vexel;

namespace QuorWin.Events;

/// <summary>Who plays the toolkit's interface sounds (clicks, presses, flips) in each engine; the composition root
/// installs the sound facade.</summary>
public static class ClickSounds
{
    private static readonly EngineLocal<Action<string>> Players = new();

    public static void Install(Engine engine, Action<string>? play) => Players.Set(engine, play);

    public static void Play(string soundId) => Players.Value?.Invoke(soundId);
}
