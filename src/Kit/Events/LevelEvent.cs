namespace FalseFloor.Kit;

/// <summary>A turning point in the life of a level, and the character it concerns, if any.</summary>
public readonly record struct LevelEvent(LevelEventType EventType, Character? OriginCharacter)
{
    public static void Trigger(LevelEventType eventType, Character? originCharacter = null) =>
        EventBus.Trigger(new LevelEvent(eventType, originCharacter));
}
