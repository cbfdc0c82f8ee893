using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>Shows off a skin or a hat that has already been given. It takes a <see cref="Context"/> or a list of skin ids.</summary>
public class SkinUnlockNotificationController : Controller
{
    public const string SKINUNLOCKNOTIFICATION_SCENE_NAME = "SkinUnlockNotification";

    [Field] SkinItemDisplay _skinItemDisplay = null!;
    [Field] Label _useButtonText = null!;
    [Field] GameObject? _cancelButton = null;

    protected SO_DefineSkin? ShownSkin { get; private set; }
    protected HatSkinData? ShownHat { get; private set; }
    protected bool IsGivingHat { get; private set; }

    public override string SceneName() => SKINUNLOCKNOTIFICATION_SCENE_NAME;

    public override void OnActive(object? data)
    {
        GameEvent.Trigger(GameEvent.EventType.OpenPopUp);
        _skinItemDisplay.OnUseClicked += OnItemClicked;
        if (data is not null)
            Present(data as Context ?? new Context { SkinIds = (List<string>)data });
    }

    public override void OnHidden() => GameEvent.Trigger(GameEvent.EventType.ClosePopUp);

    void Present(Context context)
    {
        ShowSkin(context.SkinIds?[0] ?? UserCharacterSkin.GetCurrentSkin());
        IsGivingHat = context.IsGiveHat();
        if (IsGivingHat)
            ShowHat(context.HatIds![0]);

        _skinItemDisplay.EquipSkin = context.EquipSkin;
        if (context.EquipSkin)
            return;

        _useButtonText.SetLocalized("Claim");
        _cancelButton?.SetActive(false);
    }

    void ShowSkin(string skinId)
    {
        ShownSkin = AssetLoadWrapper.LoadSkin(skinId);
        _skinItemDisplay.Setup(skinId);
        UserCharacterSkin.RemoveNewSkinNoti(skinId);
    }

    void ShowHat(string hatId)
    {
        ShownHat = AssetLoadWrapper.LoadHat(hatId);
        if (ShownHat is not null)
            _skinItemDisplay.SetHat(ShownHat);
    }

    void OnItemClicked(SkinItemDisplay display) => Manager.Close(this);

    /// <summary>What to announce. Only the first of each list is shown; without a skin, the hat sits on the worn one.</summary>
    public sealed class Context
    {
        public List<string>? SkinIds { get; init; }
        public List<string>? HatIds { get; init; }

        /// <summary>When off, the button only acknowledges the prize.</summary>
        public bool EquipSkin { get; init; } = true;

        public bool IsGiveHat() => HatIds is not null;
    }
}
