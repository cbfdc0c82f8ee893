/*
 * Runs one popup in two modes: a trial of a random unowned skin, or a gift of a named one.
 * ShowPopup decides whether to open it and passes the mode and id on as PopupData; OnActive then
 * prepares the matching offer and shows only its button. Both modes share the skinId field, which
 * the button handlers read when clicked.
 */
using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>Lets the player try on a random skin that they lack, or gives them a chosen one to claim.</summary>
public sealed class TryNewSkinController : Controller
{
    public const string TRYNEWSKIN_SCENE_NAME = "TryNewSkin";

    [Field] Button btnTry = null!;
    [Field] Button btnClaim = null!;
    [Field] SkinItemDisplay _skinItemDisplay = null!;
    [Field] Label txtTitle = null!;
    [Field] string skinId = "";
    [Field] bool _isTry = true;

    /// <summary>Calls back at once if there is nothing new to offer.</summary>
    public static void ShowPopup(bool isTry, string skinId, Action? onHidden)
    {
        // An owned skinId stops a trial too, even though the trial draws its own skin.
        if (UserCharacterSkin.HasSkin(skinId) || (isTry && UnownedSkins().Count == 0))
            onHidden?.Invoke();
        else
            Manager.Add(TRYNEWSKIN_SCENE_NAME, new PopupData(isTry, skinId), onHidden: onHidden);
    }

    public override string SceneName() => TRYNEWSKIN_SCENE_NAME;

    public override void OnActive(object? data)
    {
        GameEvent.Trigger(GameEvent.EventType.OpenPopUp);
        if (data is PopupData request)
        {
            _isTry = request.isTry;
            // An empty id in the request keeps the one set on the scene.
            skinId = string.IsNullOrEmpty(request.skinId) ? skinId : request.skinId;
        }

        if (_isTry)
            OfferTrial();
        else
            OfferGift();
        btnTry.GameObject.SetActive(_isTry);
        btnClaim.GameObject.SetActive(!_isTry);
    }

    public override void OnHidden() => GameEvent.Trigger(GameEvent.EventType.ClosePopUp);

    public void ClosePopup() => Manager.Close(this);

    static List<SO_DefineSkin> UnownedSkins() =>
        [.. DataChallages.CacheManager.Instance.DictionaryDataSkins.Values.Where(skin => !UserCharacterSkin.HasSkin(skin.Id))];

    void OfferTrial()
    {
        RandomAndUpdateSkinPreview();
        txtTitle.SetLocalized("Try new skin");
        btnTry.OnClick.AddListener(() => UserCharacterSkin.SetTrialSkin(skinId));
    }

    void RandomAndUpdateSkinPreview()
    {
        // With nothing left to draw, skinId and the preview stay as they were.
        if (UnownedSkins() is not { Count: > 0 } candidates)
            return;

        var skin = candidates.GetRandom();
        skinId = skin.Id;
        _skinItemDisplay.Setup(skin);
    }

    void OfferGift()
    {
        // The skin is given on opening, so closing without a claim still leaves it owned; Claim
        // only logs, equips and closes.
        UserCharacterSkin.GiveSkin(skinId);
        _skinItemDisplay.Setup(skinId);
        txtTitle.SetLocalized("New skin unlock");
        btnClaim.OnClick.AddListener(Claim);
    }

    void Claim()
    {
        SkinTracking.LogFreeClaim(skinId);
        UserCharacterSkin.SetCurrentSkin(skinId);
        ClosePopup();
    }

    public readonly record struct PopupData(bool isTry, string skinId);
}
