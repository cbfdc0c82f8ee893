/*
 * Each method wraps a property in a getter and a setter and passes them to Tween.To, which returns
 * a tween that runs by itself. The start value is read when the tween begins, after any delay, and
 * the ease is OutQuad unless changed.
 */
namespace FalseFloor.Engine;

/// <summary>Tweens of colour, alpha and fill. The component is their target.</summary>
public static class ColorTweens
{
    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.To(group, () => group.Alpha, alpha => group.Alpha = alpha, end, duration);

    public static ValueTween<float> TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tween.To(graphic, () => graphic.Alpha, alpha => graphic.Alpha = alpha, end, duration);

    /// <summary>
    /// Alpha is put into the colour the sprite has at that moment, so changes made to its other
    /// channels meanwhile survive.
    /// </summary>
    public static ValueTween<float> TweenAlpha(this SpriteRenderer sprite, float end, float duration) =>
        Tween.To(sprite, () => sprite.Color.A, alpha => sprite.Color = sprite.Color.WithAlpha(alpha), end, duration);

    public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(graphic, () => graphic.Color, color => graphic.Color = color, end, duration);

    /// <summary>
    /// Writes the whole colour, alpha included, so it overrides an older TweenAlpha running on the
    /// same sprite.
    /// </summary>
    public static ValueTween<Color> TweenColor(this SpriteRenderer sprite, Color end, float duration) =>
        Tween.To(sprite, () => sprite.Color, color => sprite.Color = color, end, duration);

    public static ValueTween<float> TweenFill(this Image image, float end, float duration) =>
        Tween.To(image, () => image.FillAmount, amount => image.FillAmount = amount, end, duration);
}
