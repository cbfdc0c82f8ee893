/*
 * Start makes one model per skin, places them in a grid and sets them all moving. The public
 * methods then drive every model in the shared list at once, mostly by setting animator parameters
 * whose names are fields. They do nothing until Start has filled that list.
 */
namespace KestrineGames.Platformer;

/// <summary>Lays skins out in a grid, so that a designer can watch them all go through their animations.</summary>
public sealed class TestSkinController : Component
{
    [Field] Template _playerModelPrefab = null!;
    [Field] Vector2 _gridSize = Vector2.One;

    /// <summary>Left empty, it is every skin.</summary>
    [Field] List<SO_DefineSkin> _skinsData = [];

    [Field] HatSkinData _hatData = null!;
    [Field] string _characterAnimParam = "Walking";
    [Field] string _animationName = "Idle";
    [Field] string _characterJumpAnimParam = "Jumping";
    [Field] string _characterGroundedAnimParam = "Grounded";
    [Field] string _walkingAnimParam = "Walking";
    [Field] string _swimmingAnimParam = "Swimming";
    [Field] string _swimmingIdleAnimParam = "SwimmingIdle";
    [Field] bool _characterAnimBoolValue;

    readonly List<PlayerCharacterSkinRenderer> _models = [];

    public void SetHat() => _models.ForEach(model => model.GetComponent<PlayerHatRenderer>()?.SetupSkin(_hatData));

    public void PlayAnimation()
    {
        // Comes first so that the chosen parameter has the last word, even if it names the jumping
        // or the grounded one.
        ToggleJumpAnim(false);
        SetOnAll(_characterAnimParam, _characterAnimBoolValue);
    }

    public void ToggleJumpAnim(bool value)
    {
        SetOnAll(_characterJumpAnimParam, value);
        SetOnAll(_characterGroundedAnimParam, !value);
        // Walking is cleared when the jump begins, but ending the jump doesn't bring it back.
        if (value)
            SetOnAll(_walkingAnimParam, false);
    }

    public void PlayJumpAnimation() => ToggleJumpAnim(true);

    public void ToggleSwimAnim(bool value)
    {
        SetOnAll(_swimmingAnimParam, value);
        SetOnAll(_swimmingIdleAnimParam, value);
        if (value)
            SetOnAll(_walkingAnimParam, false);
    }

    public void PlaySwimAnimation() => ToggleSwimAnim(true);

    public void PlayAnimationClip() => _models.ForEach(model => model.GetAnimator().Play(_animationName));

    protected override void Start()
    {
        var skins = _skinsData.Count > 0 ? _skinsData : Resources.LoadAll<SO_DefineSkin>(AssetPath.SKIN_PATH);
        // Gives a nearly square grid. Ten skins have a root of about 3.16, so 4 rows, and 10 / 4 =
        // 2.5 makes 3 per row; index 9 then lands in column 0 of row 3. Without skins the loop
        // never uses the result.
        int perRow = (int)Math.Ceiling(skins.Count / Math.Ceiling(Math.Sqrt(skins.Count)));
        foreach (var (index, skin) in skins.Index())
            AddModel(skin, new Vector2(index % perRow, index / perRow));

        SetOnAll(_characterAnimParam, true);
    }

    void AddModel(SO_DefineSkin skin, Vector2 cell)
    {
        var model = _playerModelPrefab.Instantiate<PlayerCharacterSkinRenderer>(Transform);
        model.Transform.Position = Transform.LocalPosition + cell * _gridSize;
        // Without the override, the model's own Start would dress it in the worn skin again.
        model.OverrideSkinData = skin;
        model.SetupSkin(skin);
        _models.Add(model);
    }

    void SetOnAll(string parameter, bool value) => _models.ForEach(model => model.GetAnimator().SetBool(parameter, value));
}
