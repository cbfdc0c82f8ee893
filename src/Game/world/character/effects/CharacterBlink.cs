namespace KestrineGames.Platformer;

/// <summary>Blinks the character's picture out of sight and back.</summary>
public sealed class CharacterBlink : CharacterAbilityEx
{
    const string BlinkBeginParameter = "Blinking";
    const string BlinkEndParameter = "BlinkingEnd";

    /// <summary>How long others wait for a blink to finish.</summary>
    [Field] public float BlinkAnimDuration { get; set; } = 0.4f;

    public void BeginBlink()
    {
        EnsureInitialized();
        Animator?.SetTrigger(BlinkBeginParameter);
        PlayAbilityStartFeedbacks();
    }

    public void EndBlink()
    {
        EnsureInitialized();
        Animator?.SetTrigger(BlinkEndParameter);
        PlayAbilityStopFeedbacks();
    }
}
