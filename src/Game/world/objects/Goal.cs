using KestrineGames.Utils;
using Veloria.Utils;

namespace KestrineGames.Platformer;

/// <summary>The door. It takes in the first player to touch it and, after its animation, completes the level.</summary>
public sealed class Goal : Component
{
    const string ActivateTrigger = "activate";

    [Field] Animator _animator = null!;
    [Field] float _winAnimDuration = 1;
    [Field] FeedbackPlayer _activateFeedback = null!;
    [Field] CharacterLight? _light;

    bool _triggered;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_triggered || !GameUtils.IsPlayerCharacter(other.GameObject))
            return;

        other.GameObject.SetActive(false);
        _triggered = true;
        _animator.SetTrigger(ActivateTrigger);
        _activateFeedback.PlayFeedbacks();
        CenterWipe();
        TakeOverLight();

        // Not a routine: a trap that hides the door now must not leave the player inside it for good.
        CallAfter(_winAnimDuration, () => LevelEvent.Trigger(LevelEventType.LevelComplete));
    }

    /// <summary>The player's light goes in with the player, which would leave a dark stage black.</summary>
    void TakeOverLight()
    {
        if (_light is null || DarkZone.GetInstance(nullError: false) is null)
            return;

        _light.GameObject.SetActive(true);
        _light.Initialize();
    }

    void CenterWipe()
    {
        LoadingAnywhere.Init(LoadingAnywhere.WipePath);
        if (LoadingAnywhere.GetCachedLoadingScreen(LoadingAnywhere.WipePath) is LoadingScreenCircleWipe wipe)
            wipe.SetCenter(Transform.Position);
    }
}
