namespace FalseFloor.Services;

/// <summary>How the attribution service answered a request.</summary>
public sealed record AttributionResponse(int StatusCode);
