namespace KestrineGames.Platformer;

/// <summary>A walking preview of a skin, and perhaps a hat, that a button can put on.</summary>
public sealed class SkinItemDisplay : Component
{
    [Field] PlayerHatRenderer _characterHatRenderer = null!;
    [Field] string _characterWalkingAnimParam = "Walking";

    string _skinId = "";
    string _hatId = "";

    public event Action<SkinItemDisplay>? OnUseClicked;

    [Field] public PlayerCharacterSkinRenderer CharacterSkinRenderer { get; private set; } = null!;

    /// <summary>Whether the use button puts on what is shown, or only reports the press.</summary>
    [Field] public bool EquipSkin { get; set; } = true;

    public void Setup(string skinId)
    {
        if (AssetLoadWrapper.LoadSkin(skinId) is { } skin)
            Setup(skin);
        else
            Log.Warning($"There is no skin '{skinId}' to show.");
    }

    public void Setup(SO_DefineSkin skin)
    {
        _skinId = skin.Id;
        CharacterSkinRenderer.OverrideSkinData = skin;
        CharacterSkinRenderer.SetupSkin(skin);
        CharacterSkinRenderer.GetAnimator().SetBool(_characterWalkingAnimParam, true);
    }

    public void SetHat(HatSkinData hat)
    {
        _hatId = hat.Id;

        // Without the override, a renderer that has yet to start would go back to the worn hat.
        _characterHatRenderer.OverrideHatData = hat;
        _characterHatRenderer.SetupSkin(hat);
    }

    public void OnUseClickButton()
    {
        if (EquipSkin && _skinId != "")
            UserCharacterSkin.SetCurrentSkin(_skinId);
        if (EquipSkin && _hatId != "")
            UserCharacterSkin.SetCurrentHat(_hatId);

        OnUseClicked.InvokeEach(this);
    }
}
