/*
 * Playing saves the renderer's present colour and fades to the target, and stopping fades back to
 * the saved one. Both do nothing while the shared static switch is off.
 */
namespace FalseFloor.Kit;

/// <summary>Fades a sprite to a colour, and back when it is stopped.</summary>
public sealed class TgF_SpriteColor : Feedback
{
    [Field] Color _targetColor;

    /// <summary>
    /// Null until the first play, so an earlier stop has no effect.
    /// </summary>
    Color? _beginColor;

    public static bool FeedbackTypeAuthorized { get; set; } = true;

    [Field] public SpriteRenderer BoundSpriteRenderer { get; set; } = null!;
    [Field] public float Duration { get; set; } = 1;

    public override float FeedbackDuration => ApplyTimeMultiplier(Duration);

    protected override void CustomPlayFeedback(Vector2 position, float intensity)
    {
        if (!FeedbackTypeAuthorized)
            return;

        _beginColor = BoundSpriteRenderer.Color;
        FadeTo(_targetColor);
    }

    protected override void CustomStopFeedback(Vector2 position, float intensity)
    {
        if (FeedbackTypeAuthorized && _beginColor is { } color)
            FadeTo(color);
    }

    void FadeTo(Color color)
    {
        // A fade still running would compete for the colour.
        BoundSpriteRenderer.KillTweens();
        BoundSpriteRenderer.TweenColor(color, FeedbackDuration);
    }
}
