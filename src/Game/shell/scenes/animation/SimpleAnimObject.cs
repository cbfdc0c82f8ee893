/*
 * Gathers the SimpleAnimBase components of its object on first use and starts them together
 * through PlayAll, which Show and Hide share. Each call keeps its own count of running animations,
 * so overlapping calls do not mix their ends.
 */
namespace Veloria.SimpleAnimation;

/// <summary>Plays all enabled animations of its object together, and calls back once when the last has ended.</summary>
public sealed class SimpleAnimObject : Component
{
    List<SimpleAnimBase>? _simpleAnim;

    /// <summary>Which of the two was asked for last, whether or not it has ended.</summary>
    public bool HasShown { get; private set; }

    /// <summary>Reads the first animation's duration and sets that of all.</summary>
    public float TimeDuration
    {
        get => Animations.FirstOrDefault()?.TimeDuration
            ?? throw new InvalidOperationException("SimpleObject has no SimpleAnimBase");
        set => Animations.ForEach(animation => animation.TimeDuration = value);
    }

    /// <summary>
    /// Cached after the first read, so a component added later is not played.
    /// </summary>
    List<SimpleAnimBase> Animations => _simpleAnim ??= GameObject.GetComponents<SimpleAnimBase>();

    public void Initialize() => _ = Animations;

    public SimpleAnimBase? GetAnimBase()
    {
        if (Animations.Count == 0)
            Log.Error("This SimpleAnimObject does not have any SimpleAnimBase component");
        return Animations.FirstOrDefault();
    }

    public void Show(bool immediately = false) => Show(null, immediately);

    public void Show(Action? onEndShow, bool immediately = false)
    {
        HasShown = true;
        PlayAll(nameof(Show), (animation, end) => animation.Show(end, immediately), onEndShow);
    }

    public void Hide(bool immediately = false) => Hide(null, immediately);

    public void Hide(Action? onEndHide, bool immediately = false)
    {
        HasShown = false;
        PlayAll(nameof(Hide), (animation, end) => animation.Hide(end, immediately), onEndHide);
    }

    protected override void Awake() => Initialize();

    void PlayAll(string verb, Action<SimpleAnimBase, Action> play, Action? onEnd)
    {
        if (Animations.Count == 0)
            Log.Error($"{Name} {verb} failed, there is no Simple Anim component");

        // Fixes the set before anything plays, so the count and the loop agree even if a callback
        // disables an animation.
        var started = Animations.FindAll(animation => animation.Enabled);
        int running = started.Count;
        // EndOne would never run with nothing started, so the caller is answered here, also after
        // the error above.
        if (running == 0)
            onEnd?.Invoke();

        foreach (var animation in started)
            play(animation, EndOne);

        // An immediate animation may call this from inside the loop, which is why the count is
        // complete beforehand. With three animations it goes 3, 2, 1, 0, and onEnd runs only at 0.
        void EndOne()
        {
            if (--running == 0)
                onEnd?.Invoke();
        }
    }
}
