namespace FalseFloor.Kit;

/// <summary>An order for the <see cref="CameraController"/>.</summary>
public readonly record struct CameraEvent(CameraEventType EventType, Character? Target = null, Rect? Bounds = null);
