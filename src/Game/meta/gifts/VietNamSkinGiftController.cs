using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>A skin for those who play in Vietnamese, offered once an install.</summary>
public sealed class VietNamSkinGiftController : Controller
{
    public const string VIETNAMSKINGIFT_SCENE_NAME = "VietNamSkinGift";
    public const string PREF_VN_SKIN_POP = "VNPopupShow";

    const int DefaultCheckToShowAt = 4;

    [Field] SO_DefineSkin skin = null!;
    [Field] SkinItemDisplay _skinItemDisplay = null!;

    /// <summary>How often in this run the gift was asked for by a player who could get it.</summary>
    public static int CheckCount { get; private set; }

    static bool IsEligible =>
        GameConst.IsVietnam() && Preferences.GetInt(PREF_VN_SKIN_POP) != 1 && !UserCharacterSkin.HasSkin(CharacterSkinId.VietnamBoi);

    /// <summary>Opens at one particular check of a run, and otherwise calls back at once.</summary>
    public static void CheckAndShowPopup(Action? onHidden)
    {
        if (IsEligible && ++CheckCount == FirebaseRemoteConfigHelper.GetInt(GameConst.RMCF_level_show_VN_skin, DefaultCheckToShowAt))
            Manager.Add(VIETNAMSKINGIFT_SCENE_NAME, onHidden: onHidden);
        else
            onHidden?.Invoke();
    }

    public override string SceneName() => VIETNAMSKINGIFT_SCENE_NAME;

    public override void OnActive(object? data)
    {
        GameEvent.Trigger(GameEvent.EventType.OpenPopUp);
        Preferences.SetInt(PREF_VN_SKIN_POP, 1);
        Preferences.Save();

        UserCharacterSkin.GiveSkin(skin.Id);
        _skinItemDisplay.Setup(skin);
        _skinItemDisplay.OnUseClicked += OnItemClicked;
    }

    public override void OnHidden() => GameEvent.Trigger(GameEvent.EventType.ClosePopUp);

    /// <summary>The gift comes only once, so it wants one of its buttons.</summary>
    public override void OnKeyBack() { }

    public void OnClose() => Manager.Close(this);

    void OnItemClicked(SkinItemDisplay display)
    {
        SkinTracking.LogFreeClaim(skin.Id);
        UserCharacterSkin.SetCurrentSkin(skin.Id);
        OnClose();
    }
}
