/*
 * Runs two linear scale tweens side by side with the same time value, so neither waits for the
 * other.
 */
namespace KestrineGames.Platformer;

/// <summary>Grows the decorations of the Halloween logo into place.</summary>
public sealed class HalloweenTitle : Component
{
    [Field] Transform _logoDeco = null!;
    [Field] Transform _logoDecoA = null!;
    [Field] float _timeScale = 1;
    [Field] Vector2 _logoVectorScale = new(0.9f, 1);

    public void ScaleLogoDeco()
    {
        // By default this part ends at 0.9 of its width and full height, unlike the other.
        _logoDeco.TweenScale(_logoVectorScale, _timeScale).WithEase(Ease.Linear);
        _logoDecoA.TweenScale(1, _timeScale).WithEase(Ease.Linear);
    }
}
