/*
 * Turns the reason of a death into an icon id and shows the skin's picture for it.
 */
namespace KestrineGames.Platformer;

/// <summary>Shows how the player died. Its screen sets <see cref="DieReasonId"/> and then initialises it.</summary>
public sealed class PlayerDieIconRenderer : PlayerSkinRendererBase
{
    [Field] Image _icon = null!;

    [Field] public string? DieReasonId { get; set; }

    string? IconId => DieReasonId switch
    {
        AchievementConst.SawDeath => "saw",
        AchievementConst.SpikeDeath => "thorn",
        AchievementConst.FallToDeath => "falling",
        AchievementConst.CrushDeath => "stone",
        _ => null,
    };

    public override bool InitializeOnStart() => false;

    public override void SetupSkin(SO_DefineSkin skin)
    {
        // The whole figure stands in when the reason has no icon id; GetDieIcon does the same when
        // the skin lacks that picture.
        _icon.Sprite = IconId is { } iconId ? skin.GetDieIcon(iconId) : skin.SpriteSkin;
        _icon.SetNativeSize();
    }
}
