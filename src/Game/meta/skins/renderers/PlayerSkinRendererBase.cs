/*
 * Start runs Initialize unless a subclass declines, and Initialize dresses the object through the
 * subclass's SetupSkin before it subscribes. The event is static, so OnDestroy must unsubscribe,
 * or it would go on calling destroyed renderers.
 */
namespace KestrineGames.Platformer;

/// <summary>Shows the worn skin, or a given one, and from then on follows every change of the worn skin.</summary>
public abstract class PlayerSkinRendererBase : Component
{
    [Field] public SO_DefineSkin? OverrideSkinData { get; set; }

    public virtual bool InitializeOnStart() => true;

    public virtual void Initialize()
    {
        string worn = UserCharacterSkin.GetCurrentSkin();
        if ((OverrideSkinData ?? AssetLoadWrapper.LoadSkin(worn)) is { } skin)
            SetupSkin(skin);
        else
            FirebaseManager.LogException(new NullReferenceException($"Load skin {worn} failed."));

        // Removing first keeps a single subscription if Initialize runs again.
        UserCharacterSkin.OnSkinChanged -= OnSkinSelected;
        UserCharacterSkin.OnSkinChanged += OnSkinSelected;
    }

    public abstract void SetupSkin(SO_DefineSkin skin);

    public virtual void OnSkinSelected(string id)
    {
        // An id without a skin leaves the present look in place.
        if (AssetLoadWrapper.LoadSkin(id) is { } skin)
            SetupSkin(skin);
    }

    protected override void Start()
    {
        if (InitializeOnStart())
            Initialize();
    }

    protected override void OnDestroy() => UserCharacterSkin.OnSkinChanged -= OnSkinSelected;
}
