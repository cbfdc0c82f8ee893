/*
 * Initialization finds the first footsteps feedback of the target player and saves its clips.
 * Playing writes the replacements into that feedback, and stopping writes the saved values back.
 * _volumeStorage is filled by the first play and emptied by the stop, so it also tells whether a
 * swap is on.
 */
namespace KestrineGames.Platformer;

/// <summary>Gives another player's footsteps different clips, and perhaps another volume, until it is stopped.</summary>
public sealed class TgF_AudioClipSwap : Feedback
{
    TgF_AudioSourceWalk? _targetAudioFeedback;
    List<AudioClip> _sfxStorage = [];
    (float Min, float Max)? _volumeStorage;

    [Field] public FeedbackPlayer? TargetPlayer { get; set; }
    [Field] public List<AudioClip> SfxReplace { get; set; } = [];

    /// <summary>Below 0, the footsteps keep their own.</summary>
    [Field] public float MinVolume { get; set; } = -1;

    [Field] public float MaxVolume { get; set; } = -1;

    public static T? GetFeedbackOfType<T>(List<Feedback> feedbacksList) where T : Feedback =>
        feedbacksList.OfType<T>().FirstOrDefault();

    public override void Initialization(FeedbackPlayer owner, int index)
    {
        base.Initialization(owner, index);
        _targetAudioFeedback = GetFeedbackOfType<TgF_AudioSourceWalk>(TargetPlayer?.Feedbacks ?? []);
        // The swap overwrites the target's own list, so the originals must be held in a separate
        // copy.
        _sfxStorage = [.. _targetAudioFeedback?.RandomSfx ?? []];
    }

    public override bool EvaluateRequiresSetup() => TargetPlayer is null;

    protected override void CustomPlayFeedback(Vector2 position, float intensity)
    {
        if (_targetAudioFeedback is not { } target)
            return;

        CopyClips(SfxReplace, target.RandomSfx);
        // A second play before the stop must not save the replacement volumes as the originals.
        _volumeStorage ??= (target.MinVolume, target.MaxVolume);
        SetVolumes(target, MinVolume, MaxVolume);
    }

    protected override void CustomStopFeedback(Vector2 position, float intensity)
    {
        if (_targetAudioFeedback is not { } target || _volumeStorage is not var (min, max))
            return;

        CopyClips(_sfxStorage, target.RandomSfx);
        SetVolumes(target, min, max);
        _volumeStorage = null;
    }

    static void CopyClips(List<AudioClip> from, List<AudioClip> to)
    {
        // Overwriting in place keeps the target's list length, which its running clip index relies
        // on. Two replacements for four clips change the first two and leave the rest.
        for (int i = 0; i < Math.Min(from.Count, to.Count); i++)
            to[i] = from[i];
    }

    void SetVolumes(TgF_AudioSourceWalk target, float min, float max)
    {
        // The test reads this feedback's setting, not the argument, so a restore touches the same
        // limits as the swap did.
        if (MinVolume >= 0)
            target.MinVolume = min;
        if (MaxVolume >= 0)
            target.MaxVolume = max;
    }
}
