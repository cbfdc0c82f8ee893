using DataChallages;

namespace KestrineGames.Platformer;

/// <summary>The root of a live stage, through which the session and the HUD reach its player, camera and theme.</summary>
[RunOrder(-2000)]
public sealed class StageObjectManager : Singleton<StageObjectManager>, IContentCheck
{
    [Field] ControllerType _controllerType;

    ThemeData? _themeByNumber;

    /// <summary>Which input controls a stage is played with.</summary>
    public enum ControllerType
    {
        Default = 0,
        FourDirection = 1,
        Voice = 2,
    }

    [Field] public LevelManagerEx LevelManager { get; private set; } = null!;
    [Field] public PounceController PlayerCharacter { get; set; } = null!;
    [Field] public Tilemap TileMap { get; private set; } = null!;
    [Field] public Camera Camera { get; private set; } = null!;
    [Field] public ThemeData? CustomTheme { get; private set; }

    /// <summary>The file that it was made from.</summary>
    public StageDefinition? Definition { get; set; }

    /// <summary>The path that the stage was loaded from, and by which it is released.</summary>
    public string ResourcesPath => Definition?.Address ?? "";

    /// <summary>Its own theme, or else the one for its number.</summary>
    public ThemeData? Theme => CustomTheme ?? (_themeByNumber ??= CacheManager.Instance.GetThemeDataByStageId(GetId() ?? 0));

    public ControllerType GetControllerType() => _controllerType;

    public void SetControllerType(ControllerType type) => _controllerType = type;

    /// <summary>The number in a name such as "Stage 12".</summary>
    public static int? ParseId(string name) => name.Split(' ') is [_, var number] && int.TryParse(number, out int id) ? id : null;

    public int? GetId() => ParseId(Name);

    public void UnloadHandle()
    {
        if (ResourcesPath != "")
            AssetLoadWrapper.UnloadStage(ResourcesPath);
    }

    public IEnumerable<string> Check()
    {
        if (PlayerCharacter.GameObject.ActiveSelf)
        {
            ValidationErrorTracker.Instance.ClearError(this);
            yield break;
        }

        string problem = $"{Name}: không có tham chiếu đến 'Player Character'. "
            + "Xin hãy kéo thả object 'Player Character' vào trường Player Character";
        ValidationErrorTracker.Instance.ReportError(this, problem);
        yield return problem;
    }

    protected override void Awake()
    {
        base.Awake();
        if (LevelManager.SceneCharacters.Count == 0)
            LevelManager.SceneCharacters.Add(PlayerCharacter.RequireComponent<Character>());
    }
}
