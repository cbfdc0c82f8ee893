using static KestrineGames.Platformer.SO_DefineSkin;

namespace KestrineGames.Platformer;

/// <summary>The daily gacha's draw. It skips no kind, and its candidates include the skins that the player already owns.</summary>
public sealed class SlotMachineControllerGacha : SlotMachineControllerBase
{
    List<SO_DefineSkin>? _allPossibleSkins;

    public List<SO_DefineSkin> LuckySpinSkins => field ??= SkinsGotBy(AcquireMethodEnum.LuckySpin);
    public List<SO_DefineSkin> ChallengeSkins => field ??= SkinsGotBy(AcquireMethodEnum.Challenge);

    public override SlotItemData Roll() => Draw(skipped: []);

    public override List<SO_DefineSkin> GetPossibleSkins() => _allPossibleSkins ??= [.. AllSkins];

    List<SO_DefineSkin> SkinsGotBy(AcquireMethodEnum method) => GetPossibleSkins().FindAll(skin => skin.AcquireMethod == method);
}
