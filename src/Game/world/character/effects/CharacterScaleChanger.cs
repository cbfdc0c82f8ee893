/*
 * BeginScale records the current and target scale, starts a BlendTimer and plays the sound for
 * growing or shrinking, and ProcessAbility then blends the scale until the timer ends. A call in
 * mid-change starts from the scale reached so far.
 */
namespace KestrineGames.Platformer;

/// <summary>Grows or shrinks the character, box and all, about its feet.</summary>
public class CharacterScaleChanger : CharacterAbility
{
    const float SfxVolume = 0.6f;

    [Field] string _sfxScaleUp = "Scale_Up";
    [Field] string _sfxScaleDown = "Scale_Down";

    Vector2 _beginScale;
    Vector2 _targetScale;
    BlendTimer _change;

    public void BeginScale(Vector2 targetScale, float duration, bool relativeToCurrent)
    {
        _beginScale = Character.Transform.LocalScale;
        // A relative target multiplies axis by axis: (2, 2) on a current (1.5, 1.5) gives (3, 3).
        _targetScale = relativeToCurrent ? targetScale * _beginScale : targetScale;
        _change = new BlendTimer(duration);

        // Squared length ignores sign, so a mirrored (-1, 1) is as large as (1, 1), and an equal
        // size takes the shrinking branch.
        if (_targetScale.LengthSquared() > _beginScale.LengthSquared())
            PlayAbilityStartFeedbacks();
        else
            PlayAbilityScaleDownFeedbacks();
        VibrationWrapper.PlayPreset(HapticPreset.HeavyImpact);
    }

    public override void ProcessAbility()
    {
        if (!_change.IsRunning)
            return;

        float ratio = _change.Advance();
        Character.Transform.LocalScale = _change.IsRunning ? Maths.Lerp(_beginScale, _targetScale, ratio) : _targetScale;
    }

    public override void PlayAbilityStartFeedbacks()
    {
        base.PlayAbilityStartFeedbacks();
        AudioManager.Instance.PlaySfx(_sfxScaleUp, SfxVolume);
    }

    public virtual void PlayAbilityScaleDownFeedbacks() => AudioManager.Instance.PlaySfx(_sfxScaleDown, SfxVolume);
}
