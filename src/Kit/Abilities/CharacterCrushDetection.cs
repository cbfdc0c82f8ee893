namespace FalseFloor.Kit;

/// <summary>Kills a character that is caught between solids, and announces the crush once, before the death.</summary>
public sealed class CharacterCrushDetection : CharacterAbility
{
    public override void LateProcessAbility()
    {
        if (!AbilityAuthorized || !Controller.State.IsCrushed || Character.Health is not { CanTakeDamage: true } health)
            return;

        CharacterEvent.Trigger(Character, CharacterEventType.Crush);
        PlayAbilityStartFeedbacks();
        health.Kill();
    }
}
