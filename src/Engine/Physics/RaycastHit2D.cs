using System.Diagnostics.CodeAnalysis;

namespace FalseFloor.Engine;

/// <summary>Where a ray met a collider. The default value is a miss.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    [MemberNotNullWhen(true, nameof(Collider))]
    public bool IsHit => Collider is not null;
}
