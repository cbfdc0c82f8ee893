/*
 * Activate rewrites the horizontal inversion flag of the current InputSystemManagerEx, then plays
 * a sound and, if asked to, shakes the camera. With no such manager it returns before the sound.
 */
namespace KestrineGames.Platformer;

/// <summary>A trap that turns the controls round, or puts them right.</summary>
public sealed class ControlModifier : Component
{
    const string InvertSound = "Invert_Control";

    static readonly CameraShaker.Parameter s_shake =
        new(-Vector2.UnitX, ShakeMargin: 0.25f, ShakeTime: 0.5f, CameraShaker.CamState.shaking);

    [Field] EffectType _effectType = EffectType.SetToInvert;
    [Field] bool _shakeEffect = true;

    public enum EffectType
    {
        SetToNormal,
        SetToInvert,
        InvertCurrent,
    }

    public EffectType Effect => _effectType;

    public void Activate()
    {
        if (InputSystemManagerEx.InstanceEx is not { } input)
            return;

        // InvertCurrent flips the flag, so two calls cancel out; otherwise only SetToInvert gives
        // true. The setter negates the movement in hand on a change.
        input.InvertHorizontalControl =
            _effectType == EffectType.InvertCurrent ? !input.InvertHorizontalControl : _effectType == EffectType.SetToInvert;
        AudioManager.Instance.PlaySfx(InvertSound);
        if (_shakeEffect)
            GameEvent.Trigger(GameEvent.EventType.ShakeCamera, s_shake);
    }
}
