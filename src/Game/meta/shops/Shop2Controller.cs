namespace KestrineGames.Platformer;

/// <summary>The shop of a game without money, in which a skin whose milestone is full is had for an ad.</summary>
public sealed class Shop2Controller : ShopController
{
    public const string SHOP2_SCENE_NAME = "Shop2";

    public override string SceneName() => SHOP2_SCENE_NAME;

    protected override void RefreshSkinState(SO_DefineSkin skin)
    {
        if (UserCharacterSkin.HasSkin(skin))
            Offer.SwitchState(SkinUiStateEnum.Equipped);
        else
            Offer.SwitchState(UserMilestoneProgress.HasUnlockedSkin(skin.Id) ? SkinUiStateEnum.RewardAd : SkinUiStateEnum.Challenge);
    }
}
