namespace FalseFloor.Engine;

/// <summary>The pointer as a handler sees it. Points are in the space that <see cref="Transform.Position"/> uses.</summary>
/// <param name="Delta">The movement since the last frame.</param>
/// <param name="PressPosition">Where the present press began.</param>
/// <param name="Scroll">Notches of the wheel in this frame; positive is up or right.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Vector2 Scroll);
