using static KestrineGames.Platformer.SO_DefineSkin;

namespace KestrineGames.Platformer;

/// <summary>The money gacha's candidates: every skin that the player lacks and could also earn, watch for, spin for or buy.</summary>
public sealed class SlotMachineControllerGacha2 : SlotMachineControllerBase
{
    const AcquireMethodEnum Drawable =
        AcquireMethodEnum.Challenge | AcquireMethodEnum.RewardedAd | AcquireMethodEnum.LuckySpin | AcquireMethodEnum.Money;

    public override List<SO_DefineSkin> GetPossibleSkins() =>
        [.. AllSkins.Where(skin => (skin.AcquireMethod & Drawable) != 0 && !UserCharacterSkin.HasSkin(skin.Id))];
}
