namespace FalseFloor.Engine;

/// <summary>The settings that every kind of tween has. Chain them where the tween is made.</summary>
public static class TweenOptions
{
    extension<T>(T tween) where T : Tween
    {
        public T WithDelay(float seconds)
        {
            tween.StartDelay = Math.Max(0, seconds);
            return tween;
        }

        /// <summary>Keeps running while the game is paused.</summary>
        public T InRealTime(bool realTime = true)
        {
            tween.RealTime = realTime;
            return tween;
        }

        public T OnComplete(Action? action)
        {
            tween.Completed += action;
            return tween;
        }
    }
}
