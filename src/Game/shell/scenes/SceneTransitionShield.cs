/*
 * Tweens the colour of one image in real time, so game time scale does not affect it. Show
 * activates the object and leaves it active, while Hide deactivates it once its tween completes.
 */
namespace Veloria.ScenesManager;

/// <summary>The full-screen picture that fades one main screen out and the next one in.</summary>
public sealed class SceneTransitionShield : Component
{
    [Field] Image _image = null!;
    [Field] Color _startColor = Color.Clear;
    [Field] Color _endColor = Color.Black;

    public void Show(float duration)
    {
        GameObject.SetActive(true);
        Fade(_startColor, _endColor, duration);
    }

    public void Hide(float duration) => Fade(_endColor, _startColor, duration).OnComplete(() => GameObject.SetActive(false));

    Tween Fade(Color from, Color to, float duration)
    {
        // Stops any fade still under way, since two tweens would write the same colour.
        this.KillTweens();
        return Tween.To(this, () => from, color => _image.Color = color, to, duration).From(from).InRealTime();
    }
}
