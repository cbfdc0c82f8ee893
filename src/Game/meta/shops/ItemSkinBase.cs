/*
 * Shows one skin as a toggle cell and wears the skin when it is selected while in the inventory. A
 * press, a gacha pop and the debug unlock all go through SelectItem, which updates the marks and
 * then raises OnSelected for the shop. The shop answers by calling SelectItem(false) on the other
 * cells, which raises no event and so ends the chain. SetUpItem must come first, since the
 * ownership tests read Skin.
 */
namespace KestrineGames.Platformer;

/// <summary>One skin's cell in a shop.</summary>
public sealed class ItemSkinBase : Component
{
    [Field] GameObject _blockImage = null!;
    [Field] GameObject _selectImage = null!;
    [Field] GameObject _isUse = null!;
    [Field] GameObject? _sparkleEffect = null;
    [Field] Image _skinCharater = null!;
    [Field] Label _debugProgress = null!;
    [Field] Vector2 _popStrength = new(0.1f, 0.1f);
    [Field] float _popDuration = 0.4f;

    public event Action<ItemSkinBase>? OnSelected;

    [Field] public Toggle ToggleSelect { get; private set; } = null!;

    /// <summary>Set on the glittering cell.</summary>
    [Field] public bool IsRewardAdsSkin { get; private set; }

    public SO_DefineSkin Skin { get; private set; } = null!;
    public bool IsUnlocked { get; private set; }
    public bool Popping { get; private set; }

    /// <summary>
    /// Stricter than IsUnlocked: a skin with a full milestone counts as unlocked before it is in
    /// the inventory, and it cannot be worn until then.
    /// </summary>
    public bool IsInInventory => UserCharacterSkin.HasSkin(Skin.Id);
    public bool IsUseSkin => UserCharacterSkin.GetCurrentSkin() == Skin.Id;

    /// <summary>The skin's name once it is unlocked, and until then what it takes to get it.</summary>
    public string Caption =>
        (IsRewardAdsSkin ? IsInInventory : IsUnlocked) ? LocalizationController.Localize(Skin.SkinName) : Skin.GetLabelText();

    public void SetUpItem(ToggleGroup group, SO_DefineSkin skin)
    {
        Skin = skin;
        GameObject.Name = skin.Id;
        ToggleSelect.Group = group;
        ToggleSelect.OnValueChanged.AddListener(ToggleValueChange);
        _skinCharater.Sprite = AssetLoadWrapper.LoadSkin(skin.Id)?.SpriteSkin ?? skin.SpriteSkin;
        _debugProgress.Text = $"{skin.QuestUnlock?.GetProgress()}";
        CheckUnlockSkin();
    }

    public void CheckUnlockSkin()
    {
        // Recomputed from saved progress, so this also undoes an unlock that was set by
        // DebugUnlockSkin alone.
        SetUnlocked(IsInInventory || UserMilestoneProgress.HasUnlockedSkin(Skin.Id));
        Log.Info($"Skin {Skin.Name} unlock:{IsUnlocked}");
    }

    public void ToggleValueChange(bool isOn) => SelectItem(isOn);

    public void SelectItem(bool isSelected)
    {
        ShowSelected(isSelected);
        if (isSelected && IsInInventory)
            Wear();

        // Read after Wear, so a newly worn skin is marked at once. It runs on deselection too,
        // which is how the cell of the previously worn skin loses its mark.
        _isUse.SetActive(IsUseSkin);
        if (isSelected)
            OnSelected.InvokeEach(this);
    }

    /// <summary>Marks the skin that the player came in with.</summary>
    public void InitSkinUsing()
    {
        // Raises no event and wears nothing; the shop runs its own selection handler after this.
        ShowSelected(true);
        _isUse.SetActive(true);
    }

    public void DebugUnlockSkin()
    {
        // Lifts the lock on this cell without giving the skin, so the selection below wears it
        // only if it is already in the inventory.
        SetUnlocked(true);
        SelectItem(true);
    }

    public void PlayGachaPopAnim()
    {
        // A pop during a running one is dropped together with its selection, so a caller that
        // needs the cell selected has to check for itself.
        if (Popping)
            return;

        Popping = true;
        Transform.PunchScale(_popStrength, _popDuration).OnComplete(OnPopAnimCompleted);
        SelectItem(true);
    }

    void OnPopAnimCompleted() => Popping = false;

    void SetUnlocked(bool unlocked)
    {
        IsUnlocked = unlocked;
        _blockImage.SetActive(!unlocked);
        _sparkleEffect?.SetActive(!unlocked);
    }

    // The selected cell stays workable, or it would lose the keyboard's focus; its group makes a second press do nothing.
    void ShowSelected(bool isSelected)
    {
        _selectImage.SetActive(isSelected);
        // Setting the toggle silently keeps ToggleValueChange from calling SelectItem again.
        ToggleSelect.SetWithoutNotify(isSelected);
    }

    void Wear()
    {
        UserCharacterSkin.SetCurrentSkin(Skin.Id);
        FirebaseManager.LogEvent($"Skin_{Skin.Id}_Selected");
        Log.Info("Select Skin To Use");
    }
}
