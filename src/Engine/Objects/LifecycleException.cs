namespace FalseFloor.Engine;

/// <summary>An object or service was used at a point of its life where that cannot work.</summary>
public sealed class LifecycleException(string message) : InvalidOperationException(message);
