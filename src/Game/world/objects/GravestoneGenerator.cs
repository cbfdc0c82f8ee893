namespace KestrineGames.Platformer;

/// <summary>Remembers where the player died in this stage, and marks those spots the next time it is loaded.</summary>
public sealed class GravestoneGenerator : Component, IEventListener<LevelEvent>
{
    [Field] int _maxGraves = 5;
    [Field] Template _gravestonePrefab = null!;

    StageSaveData? _currentStageSave;

    /// <summary>Oldest first. It reaches storage with the next save of the stage progress.</summary>
    public List<Vector3Json> GetDeathLocations()
    {
        if (LevelManagerEx.Instance?.SessionData is { } session)
            _currentStageSave ??= UserStageProgress.GetStageSave(session.StageId, session.Mode);
        return _currentStageSave?.GetDeathLocations() ?? [];
    }

    public void OnTgEvent(LevelEvent e)
    {
        if (e is not { EventType: LevelEventType.PlayerDeath, OriginCharacter: { } character })
            return;

        var locations = GetDeathLocations();
        locations.Add(new Vector3Json(character.Transform.Position.X, character.Transform.Position.Y, 0));
        locations.RemoveRange(0, Math.Max(0, locations.Count - _maxGraves));
    }

    protected override void Start()
    {
        // A fall ends just below the picture, where its stone would never be seen.
        float bottom = LevelManagerEx.Instance?.LevelBounds.Min.Y ?? float.MinValue;
        foreach (var location in GetDeathLocations())
            _gravestonePrefab.Instantiate(new Vector2(location.x, Math.Max(location.y, bottom)), Transform);
        EventBus.AddListener(this);
    }

    protected override void OnDestroy() => EventBus.RemoveListener(this);
}
