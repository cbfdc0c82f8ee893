/*
 * Builds a tween that reads and writes a canvas group's alpha through the two lambdas.
 */
namespace FalseFloor.Game;

/// <summary>Tweens for widgets.</summary>
public static class ExtensionMethods
{
    public static ValueTween<float> DOAlpha(this CanvasGroup canvasGroup, float targetAlpha, float duration) =>
        Tween.To(canvasGroup, () => canvasGroup.Alpha, alpha => canvasGroup.Alpha = alpha, targetAlpha, duration);
}
