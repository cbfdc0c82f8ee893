namespace UI.Map.MapController;

/// <summary>Marks the object that holds the nodes of the node-path map.</summary>
public sealed class MapController : Component;
