namespace FalseFloor.Engine;

/// <summary>What kind of thing an object is, as far as ray casts, contacts and cameras care.</summary>
public enum Layer
{
    Default,
    UI,
    Player,
    Enemies,
    Platforms,
    OneWayPlatforms,
    MovingPlatforms,
    MovingOneWayPlatforms,
    Pushables,
    Projectiles,
    Hazards,
    Triggers,
    Water,
    NoCollision,
    IgnoreRaycast,
}
