/*
 * Runs the hint popup for one stage. OnActive pauses the stage, keeps the session and calls
 * Refresh, which reads the saved hint state and turns on the price, the words or the picture.
 * Paying goes through HintTextIngame.Unlock, whose callback calls Refresh again, so the same popup
 * moves on from price to hint. The other methods read the session that OnActive sets, so it has to
 * run first.
 */
using FalseFloor.Kit;
using Veloria.LocalizationTool;
using Veloria.ScenesManager;
using static KestrineGames.Platformer.GamePlatformerController;

namespace KestrineGames.Platformer;

/// <summary>Offers a stage's hint and, once that is paid for, shows it in words or as a picture. The stage rests meanwhile.</summary>
public sealed class HintPopupController : Controller
{
    public const string HINTPOPUP_SCENE_NAME = "HintPopup";

    const int PictureHintType = 1;
    const float PictureFadeSeconds = 0.3f;
    const string UnlockSound = "hint";

    [Field] GameObject _getHintGroup = null!;
    [Field] GameObject _hintTextGroup = null!;
    [Field] Label _hintText = null!;
    [Field] GameObject _hintImageGroup = null!;
    [Field] Image _hintImage = null!;
    [Field] GameObject _getHintAdIcon = null!;

    /// <summary>Says what the hint costs when an item pays for it.</summary>
    [Field] Label _freeHintText = null!;

    /// <summary>
    /// Set once a load has ended with the popup still there, so that OnHidden knows there is a
    /// picture to release.
    /// </summary>
    bool _loadedHintImage;
    GameSessionData _sessionData = null!;

    public static bool UseHintImage() => FirebaseRemoteConfigHelper.GetInt(RemoteConfigKey.hint_type, 0) == PictureHintType;

    public override string SceneName() => HINTPOPUP_SCENE_NAME;

    public override void OnActive(object? data)
    {
        LevelEvent.Trigger(LevelEventType.Pause);
        // Null, or data of another type, gives a new session in the Basic mode, so the later reads
        // of the session never meet null.
        _sessionData = data as GameSessionData ?? new GameSessionData(GameMode.Basic);
        Refresh();
    }

    public override void OnHidden()
    {
        LevelEvent.Trigger(LevelEventType.UnPause);
        if (_loadedHintImage)
            UnloadHintImage();
    }

    public void Refresh()
    {
        // Every state but ShowHint counts as locked. Exactly one of the three groups is on after
        // the calls below.
        bool isUnlocked = HintTextIngame.SaveOf(_sessionData).hintState == HintIngameState.ShowHint;
        bool usesImage = UseHintImage();
        _getHintGroup.SetActive(!isUnlocked);
        _hintImageGroup.SetActive(isUnlocked && usesImage);
        _hintTextGroup.SetActive(isUnlocked && !usesImage);

        if (!isUnlocked)
            ShowPrice();
        else if (usesImage)
            LoadHintImage().Forget();
        else
            ShowText();
    }

    /// <summary>
    /// With an item the callback runs before Unlock returns; with an ad it runs once the reward is
    /// earned. Either way the state is already saved, so Refresh finds the hint unlocked.
    /// </summary>
    public void OnGetHintRewardButton() => HintTextIngame.Unlock(_sessionData, onUnlocked: () =>
    {
        AudioManager.Instance.PlaySfx(UnlockSound);
        Refresh();
        GamePlatformerController.Instance?.HintIngame.RefreshHintState();
    });

    public async Task LoadHintImage()
    {
        var picture = await AssetLoadWrapper.LoadHintImageAsync(_sessionData.StageId, _sessionData.Mode);
        // The popup can be destroyed during the wait. The picture is then released here and the
        // widgets are left alone.
        if (IsDestroyed)
        {
            UnloadHintImage();
            return;
        }

        // Set even when the picture is null, so OnHidden releases that load too.
        _loadedHintImage = true;
        _hintImage.Sprite = picture;
        // The fade runs on real time, so it does not depend on the game's clock while the stage is
        // paused.
        _hintImage.TweenColor(Color.White, PictureFadeSeconds).InRealTime();
        if (picture is not null)
            return;

        // The player has paid, and gets the words instead of an empty frame.
        _hintImageGroup.SetActive(false);
        _hintTextGroup.SetActive(true);
        ShowText();
    }

    void ShowPrice()
    {
        // The ad icon and the item count exclude each other: with 2 items the label reads 2 and
        // the icon is off, with 0 the icon stands alone.
        bool isFree = HintTextIngame.HasFreeHint();
        _getHintAdIcon.SetActive(!isFree);
        _freeHintText.GameObject.SetActive(isFree);
        _freeHintText.SetLocalized("Free hints: {0}", UserInventory.GetItemOwnedAmount(ItemsId.HintItemId));
    }

    void ShowText()
    {
        if (GameDatabase.GetHintText(_sessionData.StageId, _sessionData.Mode) is { } hint)
        {
            // Hints are written in English only and shown so in every language, in that language's font.
            _hintText.Text = hint.english;
            LocalizationController.SetCustomFont(_hintText);
        }
        else
            _hintText.SetLocalized("Trust nothing, least of all the floor.");
    }

    void UnloadHintImage() => AssetLoadWrapper.UnloadHintImage(_sessionData.StageId, _sessionData.Mode);
}
