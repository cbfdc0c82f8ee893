/*
 * Tells listeners which character did what, and at which moment of it. Trigger builds the event
 * and sends it through the EventBus, so the listeners have run by the time it returns.
 */
namespace FalseFloor.Kit;

/// <summary>Something that a character did or suffered.</summary>
public readonly record struct CharacterEvent(Character Character, CharacterEventType EventType, CharacterEventMoment Moment)
{
    public static void Trigger(
        Character character, CharacterEventType eventType, CharacterEventMoment moment = CharacterEventMoment.OneTime) =>
        EventBus.Trigger(new CharacterEvent(character, eventType, moment));
}
