/*
 * Picks a theme and hands one of its colours to the subclass's SetColor. Awake applies it at once
 * if a stage already exists; otherwise the object waits on the event bus for StageSetupComplete.
 * Both roads lead to Initialize, which acts only the first time, whereas SetCustomColor can
 * recolour later.
 */
using DataChallages;

namespace KestrineGames.Platformer;

/// <summary>Gives its object a colour of the stage's theme, once. Without a theme the object keeps its own.</summary>
public abstract class ThemeColorChangerBase : Component, IEventListener<GameEvent>
{
    bool _initialized;

    [Field] protected ThemeColorType ColorType { get; set; }

    protected ThemeData? Theme { get; private set; }

    public virtual void OnTgEvent(GameEvent e)
    {
        if (e.eventType == GameEvent.EventType.StageSetupComplete)
            Initialize();
    }

    public virtual void Initialize()
    {
        if (_initialized)
            return;

        Theme = StageObjectManager.Current is { } stage ? stage.Theme : CacheManager.Instance.GetThemeDataByStageId(0);
        SetColor();
        // Set even if no theme was found, so a later event does not try again.
        _initialized = true;
    }

    /// <summary>Tries another theme on.</summary>
    public void SetCustomColor(int id)
    {
        Theme = CacheManager.Instance.GetThemeData(id);
        SetColor();
    }

    public virtual void SetColor()
    {
        if (Theme is null || ColorType == ThemeColorType.DontChange)
            return;

        // NotSet and Ground both fall through to the tile map's colour.
        SetColor(ColorType switch
        {
            ThemeColorType.Obstacle or ThemeColorType.Saw => Theme.SawColor,
            ThemeColorType.Background => Theme.BackGroundColor,
            ThemeColorType.Spike => Theme.SpikeColor,
            _ => Theme.TileMapColor,
        });
    }

    protected abstract void SetColor(Color color);

    protected override void Awake()
    {
        EventBus.AddListener(this);
        if (StageObjectManager.Current is not null)
            Initialize();
    }

    protected override void OnDestroy() => EventBus.RemoveListener(this);
}
