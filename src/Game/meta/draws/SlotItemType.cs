namespace KestrineGames.Platformer;

/// <summary>The kinds of reward in the weighted draws. The numbers are saved.</summary>
public enum SlotItemType
{
    Nope = 0,
    MoreTurn = 1,
    SecretGift = 2,
    Skin = 3,
    NopeSoClose = 4,
    NopeNotToday = 5,
    FeaturedSkin = 6,
    ChallengeSkin = 7,
    SpecialLevel = 8,
    Hat = 9,
}
