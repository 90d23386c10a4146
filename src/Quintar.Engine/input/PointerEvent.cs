namespace Quintar.Engine.Input;

public enum MouseButton { Left, Right, Middle }

public enum PointerPhase { Down, Move, Up }

/// <summary>
/// One finger going down, moving or lifting, in pixels from the bottom left. The left and right mouse buttons are two fingers;
/// a real finger reports the left button.
/// </summary>
public readonly record struct PointerEvent(int TouchId, PointerPhase Phase, Vector2 Position, MouseButton Button = MouseButton.Left);
