namespace FalseFloor.Engine;

/// <summary>Anything that is either up or down. Letters go by their place on the keyboard, not by what is printed on them.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Left, Right, Up, Down,
    Space, Enter, Escape, Tab, Backspace, Delete, Home, End, PageUp, PageDown, Shift, Control,

    /// <summary>Any key of the keyboard that has no name here.</summary>
    Other,

    PadSouth, PadEast, PadWest, PadNorth, PadStart, PadSelect,
    PadLeft, PadRight, PadUp, PadDown,
    StickLeft, StickRight, StickUp, StickDown,

    MouseLeft, MouseRight,
}
