namespace FalseFloor.Playtest;

/// <summary>One step of a route as it was written, and what the pilot does for it.</summary>
sealed record RouteStep(string Text, Action<Pilot> Perform);
