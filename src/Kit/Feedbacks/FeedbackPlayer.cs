/*
 * Starts and stops a list of feedbacks together, giving each the same position and intensity. The
 * first play, stop or Start makes this player the owner of its steps before they run. Update then
 * passes the frame's time to each step, which counts down its own delay and repeat interval.
 */
namespace FalseFloor.Kit;

/// <summary>The sounds and effects that mark one happening, played and stopped together.</summary>
public sealed class FeedbackPlayer : Component, IContentCheck
{
    [Field] bool _playOnStart;

    bool _initialized;

    [Field] public List<Feedback> Feedbacks { get; set; } = [];
    [Field] public float DurationMultiplier { get; set; } = 1;

    public void PlayFeedbacks() => PlayFeedbacks(Transform.Position);

    public void PlayFeedbacks(Vector2 position, float intensity = 1)
    {
        Initialize();
        foreach (var feedback in Feedbacks)
            feedback.Play(position, intensity);
    }

    public void StopFeedbacks()
    {
        Initialize();
        foreach (var feedback in Feedbacks)
            feedback.Stop(Transform.Position, 1);
    }

    public IEnumerable<string> Check() => Feedbacks
        .Where(feedback => feedback.EvaluateRequiresSetup())
        .Select(feedback => $"{feedback.GetType().Name} has nothing to act on.");

    protected override void Start()
    {
        Initialize();
        if (_playOnStart)
            PlayFeedbacks();
    }

    protected override void Update()
    {
        foreach (var feedback in Feedbacks)
            feedback.Advance(Time.DeltaTime);
    }

    void Initialize()
    {
        // Another object may play this before its Start runs, so whichever call comes first sets
        // the steps up. Steps added to the list afterwards are given no owner.
        if (_initialized)
            return;

        _initialized = true;
        for (int i = 0; i < Feedbacks.Count; i++)
            Feedbacks[i].Initialization(this, i);
    }
}
