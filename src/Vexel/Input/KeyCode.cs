namespace Vexel;

/// <summary>Keys and mouse buttons the engine reads.</summary>
public enum KeyCode
{
    /// <summary>No key.</summary>
    None = 0,

    /// <summary>The backspace key.</summary>
    Backspace = 8,

    /// <summary>The tab key.</summary>
    Tab = 9,

    /// <summary>The return (enter) key.</summary>
    Return = 13,

    /// <summary>The escape key.</summary>
    Escape = 27,

    /// <summary>The space bar.</summary>
    Space = 32,

    /// <summary>The 0 key of the top row.</summary>
    Alpha0 = 48,

    /// <summary>The 1 key of the top row.</summary>
    Alpha1,

    /// <summary>The 2 key of the top row.</summary>
    Alpha2,

    /// <summary>The 3 key of the top row.</summary>
    Alpha3,

    /// <summary>The 4 key of the top row.</summary>
    Alpha4,

    /// <summary>The 5 key of the top row.</summary>
    Alpha5,

    /// <summary>The 6 key of the top row.</summary>
    Alpha6,

    /// <summary>The 7 key of the top row.</summary>
    Alpha7,

    /// <summary>The 8 key of the top row.</summary>
    Alpha8,

    /// <summary>The 9 key of the top row.</summary>
    Alpha9,

    /// <summary>The A key.</summary>
    A = 97,

    /// <summary>The B key.</summary>
    B,

    /// <summary>The C key.</summary>
    C,

    /// <summary>The D key.</summary>
    D,

    /// <summary>The E key.</summary>
    E,

    /// <summary>The F key.</summary>
    F,

    /// <summary>The G key.</summary>
    G,

    /// <summary>The H key.</summary>
    H,

    /// <summary>The I key.</summary>
    I,

    /// <summary>The J key.</summary>
    J,

    /// <summary>The K key.</summary>
    K,

    /// <summary>The L key.</summary>
    L,

    /// <summary>The M key.</summary>
    M,

    /// <summary>The N key.</summary>
    N,

    /// <summary>The O key.</summary>
    O,

    /// <summary>The P key.</summary>
    P,

    /// <summary>The Q key.</summary>
    Q,

    /// <summary>The R key.</summary>
    R,

    /// <summary>The S key.</summary>
    S,

    /// <summary>The T key.</summary>
    T,

    /// <summary>The U key.</summary>
    U,

    /// <summary>The V key.</summary>
    V,

    /// <summary>The W key.</summary>
    W,

    /// <summary>The X key.</summary>
    X,

    /// <summary>The Y key.</summary>
    Y,

    /// <summary>The Z key.</summary>
    Z,

    /// <summary>The delete key.</summary>
    Delete = 127,

    /// <summary>The enter key of the numeric keypad.</summary>
    KeypadEnter = 271,

    /// <summary>The up arrow.</summary>
    UpArrow = 273,

    /// <summary>The down arrow.</summary>
    DownArrow,

    /// <summary>The right arrow.</summary>
    RightArrow,

    /// <summary>The left arrow.</summary>
    LeftArrow,

    /// <summary>The insert key.</summary>
    Insert,

    /// <summary>The home key.</summary>
    Home,

    /// <summary>The end key.</summary>
    End,

    /// <summary>The page-up key.</summary>
    PageUp,

    /// <summary>The page-down key.</summary>
    PageDown,

    /// <summary>The F1 function key.</summary>
    F1 = 282,

    /// <summary>The F2 function key.</summary>
    F2,

    /// <summary>The F3 function key.</summary>
    F3,

    /// <summary>The F4 function key.</summary>
    F4,

    /// <summary>The F5 function key.</summary>
    F5,

    /// <summary>The F6 function key.</summary>
    F6,

    /// <summary>The F7 function key.</summary>
    F7,

    /// <summary>The F8 function key.</summary>
    F8,

    /// <summary>The F9 function key.</summary>
    F9,

    /// <summary>The F10 function key.</summary>
    F10,

    /// <summary>The F11 function key.</summary>
    F11,

    /// <summary>The F12 function key.</summary>
    F12,

    /// <summary>The right shift key.</summary>
    RightShift = 303,

    /// <summary>The left shift key.</summary>
    LeftShift,

    /// <summary>The right control key.</summary>
    RightControl,

    /// <summary>The left control key.</summary>
    LeftControl,

    /// <summary>The right alt key.</summary>
    RightAlt,

    /// <summary>The left alt key.</summary>
    LeftAlt,

    /// <summary>The left mouse button.</summary>
    Mouse0 = 323,

    /// <summary>The right mouse button.</summary>
    Mouse1,

    /// <summary>The middle mouse button.</summary>
    Mouse2,
}
