/*
 * Playing puts the new sprite on the bound renderer unless the static switch, shared by all
 * instances, is off; nothing here restores the old sprite.
 */
namespace FalseFloor.Kit;

/// <summary>Shows another sprite.</summary>
public sealed class TgF_SpriteChange : Feedback
{
    [Field] Sprite? _newSprite;

    public static bool FeedbackTypeAuthorized { get; set; } = true;

    [Field] public SpriteRenderer BoundSpriteRenderer { get; set; } = null!;

    protected override void CustomPlayFeedback(Vector2 position, float intensity)
    {
        if (FeedbackTypeAuthorized)
            BoundSpriteRenderer.Sprite = _newSprite;
    }
}
