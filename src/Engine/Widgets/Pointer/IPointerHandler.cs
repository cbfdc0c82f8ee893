namespace FalseFloor.Engine;

/// <summary>
/// A component that listens to the pointer, which makes its box a target. An event goes to the topmost target, or else to
/// its nearest ancestor that handles that kind of event.
/// </summary>
public interface IPointerHandler;
