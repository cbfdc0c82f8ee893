namespace KestrineGames.Common;

/// <summary>Scaling for code that holds three-dimensional vectors. The depth is dropped.</summary>
public static class TransformWrapper
{
    public static void SetLocalScale(this Transform transform, Vector3 scale) => transform.LocalScale = scale.AsVector2();

    public static Tween DOScaleEx(this Transform transform, Vector3 target, float duration) =>
        transform.TweenScale(target.AsVector2(), duration);
}
