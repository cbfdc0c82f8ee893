namespace KestrineGames.Platformer;

/// <summary>News from a box of the daily gacha, on the kit's bus.</summary>
public readonly record struct GachaEvent(GachaEventType EventType, string SkinId, GachaSkinThumbnail? CurrentSkinThumbnail)
{
    public static void Trigger(GachaEventType type, string skinId, GachaSkinThumbnail? thumbnail = null) =>
        EventBus.Trigger(new GachaEvent(type, skinId, thumbnail));
}
