/*
 * Copies its items when built, so a lazy query runs only once.
 */
namespace FalseFloor.Engine;

/// <summary>A list of values.</summary>
public sealed class ContentList(ContentPlace place, IEnumerable<ContentNode> items) : ContentNode(place)
{
    public override IReadOnlyList<ContentNode> Items { get; } = [.. items];
}
