namespace KestrineGames.Platformer;

/// <summary>Straight moves, each from where the last ended. Content writes one as [x, y], or a list of those.</summary>
public sealed record Legs(IReadOnlyList<Vector2> Offsets) : IContentValue<Legs>
{
    public static Legs FromContent(ContentNode node) =>
        new(node.Items is [ContentScalar, ..] ? [node.As<Vector2>()] : node.As<Vector2[]>());
}
