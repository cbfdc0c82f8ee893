using System.Diagnostics.CodeAnalysis;

namespace FalseFloor.Engine;

/// <summary>Tells a live object from a missing or destroyed one in a single test.</summary>
public static class LifetimeExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this ILifetime? target) => target is { IsDestroyed: false };

    /// <summary>The target, or null once it is destroyed; made for use with "?." and "??".</summary>
    public static T? OrNull<T>(this T? target) where T : class, ILifetime => target.IsAlive() ? target : null;
}
