namespace KestrineGames.Platformer;

/// <summary>Shows the worn hat, or a given one, and from then on follows every change of the worn hat.</summary>
public abstract class PlayerHatRendererBase : Component
{
    [Field] public HatSkinData? OverrideHatData { get; set; }

    public virtual bool InitializeOnStart() => true;

    public virtual void Initialize()
    {
        if ((OverrideHatData ?? AssetLoadWrapper.LoadHat(UserCharacterSkin.GetCurrentHat())) is { } hat)
            SetupSkin(hat);

        UserCharacterSkin.OnHatChanged -= OnSkinSelected;
        UserCharacterSkin.OnHatChanged += OnSkinSelected;
    }

    public abstract void SetupSkin(HatSkinData hat);

    public virtual void OnSkinSelected(string id)
    {
        if (AssetLoadWrapper.LoadHat(id) is { } hat)
            SetupSkin(hat);
    }

    protected override void Start()
    {
        if (InitializeOnStart())
            Initialize();
    }

    protected override void OnDestroy() => UserCharacterSkin.OnHatChanged -= OnSkinSelected;
}
