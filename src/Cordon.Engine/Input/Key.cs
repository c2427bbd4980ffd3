namespace Cordon.Engine;

/// <summary>The keys and mouse buttons that the game can be told about. Left and right modifiers are one key.</summary>
public enum Key
{
    MouseLeft, MouseRight,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Left, Right, Up, Down,
    Space, Enter, Tab, Escape, Backspace, Shift, Control,
}
