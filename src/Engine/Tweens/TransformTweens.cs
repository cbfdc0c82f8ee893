namespace FalseFloor.Engine;

/// <summary>Tweens of position, rotation, scale and size. The transform is their target.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public ValueTween<Vector2> TweenPosition(Vector2 end, float duration) =>
            Tween.To(transform, () => transform.Position, value => transform.Position = value, end, duration);

        public ValueTween<float> TweenPositionX(float end, float duration) => Tween.To(
            transform, () => transform.Position.X, x => transform.Position = transform.Position with { X = x }, end, duration);

        public ValueTween<Vector2> TweenLocalPosition(Vector2 end, float duration) =>
            Tween.To(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, end, duration);

        /// <summary>Turns to a local angle, which may lie several turns away.</summary>
        public ValueTween<float> TweenRotation(float end, float duration) =>
            Tween.To(transform, () => transform.LocalRotation, value => transform.LocalRotation = value, end, duration);

        public ValueTween<Vector2> TweenScale(Vector2 end, float duration) =>
            Tween.To(transform, () => transform.LocalScale, value => transform.LocalScale = value, end, duration);

        public ValueTween<Vector2> TweenScale(float end, float duration) => transform.TweenScale(new Vector2(end), duration);

        /// <summary>Hops to a world position, rising <paramref name="height"/> above the straight line.</summary>
        public ValueTween<Vector2> TweenJump(Vector2 end, float height, int jumps, float duration) =>
            Along(transform, () => transform.Position, value => transform.Position = value, end, duration, Arc(height, jumps));

        public ValueTween<Vector2> TweenLocalJump(Vector2 end, float height, int jumps, float duration) => Along(
            transform, () => transform.LocalPosition, value => transform.LocalPosition = value, end, duration, Arc(height, jumps));

        /// <summary>Swells by <paramref name="punch"/>, swings less each time, and ends at the scale it began with.</summary>
        public ValueTween<Vector2> PunchScale(Vector2 punch, float duration, int swings = 1) => Along(
            transform, () => transform.LocalScale, value => transform.LocalScale = value, default, duration,
            (rest, _, t) => rest + punch * Swing(t, swings));
    }

    extension(RectTransform box)
    {
        public ValueTween<float> TweenAnchoredY(float end, float duration) => Tween.To(
            box, () => box.AnchoredPosition.Y, y => box.AnchoredPosition = box.AnchoredPosition with { Y = y }, end, duration);

        public ValueTween<Vector2> TweenSizeDelta(Vector2 end, float duration) =>
            Tween.To(box, () => box.SizeDelta, value => box.SizeDelta = value, end, duration);
    }

    /// <summary>A tween whose path sets its own pace, and so is linear unless given an ease.</summary>
    static ValueTween<Vector2> Along(
        Transform target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration,
        Func<Vector2, Vector2, float, Vector2> path) =>
        new ValueTween<Vector2>(target, get, set, end, duration, path).WithEase(Ease.Linear);

    static Func<Vector2, Vector2, float, Vector2> Arc(float height, int jumps) => (start, end, t) =>
    {
        float hop = Maths.Repeat(t * jumps, 1);
        return Vector2.Lerp(start, end, t) + new Vector2(0, 4 * height * hop * (1 - hop));
    };

    /// <summary>Half waves that fade out, the first of which peaks near 1.</summary>
    static float Swing(float t, int swings) =>
        t >= 1 ? 0 : MathF.Sin(t * swings * MathF.PI) * Math.Min(1, (1 - t) / (1 - 0.5f / swings));
}
