/*
 * Builds and fills the thumbnails together in Setup, then starts a routine that walks the same
 * list and shows them one by one.
 */
namespace KestrineGames.Platformer;

/// <summary>Lays out a thumbnail for each reward, and has them appear one after another.</summary>
public sealed class ItemReceivedDisplay : Component
{
    const float ShowInterval = 0.1f;

    [Field] Template _thumbnailTemplate = null!;
    [Field] Transform _itemsGroup = null!;

    public IReadOnlyList<ItemReceivedThumbnail> CreatedItems { get; private set; } = [];

    public void Setup(Data data)
    {
        CreatedItems = [.. data.ItemStacks.Select(CreateThumbnail)];
        StartRoutine(CoShowInTurn());
    }

    ItemReceivedThumbnail CreateThumbnail(ItemStack stack)
    {
        var thumbnail = _thumbnailTemplate.Instantiate<ItemReceivedThumbnail>(_itemsGroup);
        thumbnail.Setup(stack);
        return thumbnail;
    }

    IEnumerator<Wait> CoShowInTurn()
    {
        foreach (var thumbnail in CreatedItems)
        {
            thumbnail.Show();
            // Real time keeps the pace even when game time is slowed or paused; with nine rewards,
            // the last appears about 0.8 seconds after the first.
            yield return Wait.RealSeconds(ShowInterval);
        }
    }

    /// <summary>The rewards to show.</summary>
    public sealed record Data(ItemStack[] ItemStacks);
}
