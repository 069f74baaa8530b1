using Framework.Core;

namespace Zarn.Screens;

// The number that names each new tab and view: one count for every chat screen of the game, never reset.
public static partial class UI_GameChat_ChatScreen_ChatScreenContainer
{
    private static readonly WorldLocal<Counter> _count = new(static () => new Counter());

    /// <summary>How many tabs and views the chat screens have made.</summary>
    public static int channelCount => _count.Value.value;

    private static int NextIndex() => ++_count.Value.value;

    private sealed class Counter
    {
        public int value;
    }
}
