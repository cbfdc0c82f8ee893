/*
 * Builds the bar once from the number of parts the player owns. Initialize adds the numbered
 * markers to the layout, then the finish line, and sets the slider to the same count. Both the HUD
 * clock and the explaining popup call it.
 */
using System.Globalization;

namespace KestrineGames.Platformer;

/// <summary>The way to the next trial: a marker for each win but the last, and a finish line for that one.</summary>
public sealed class NoAdTicketProgressBar : Component
{
    /// <summary>
    /// Five wins earn a trial, so there are four markers and the finish line stands for the fifth.
    /// </summary>
    const int Markers = NoAdTrialController.MaxNoAdPart - 1;

    [Field] Template _storyMilestonePrefab = null!;
    [Field] Template _finishLinePrefab = null!;
    [Field] RowLayout _layout = null!;
    [Field] ProgressBar _slider = null!;

    public bool Initialized { get; private set; }

    public Transform TargetGroup => _layout.Transform;

    public void Initialize()
    {
        // Without this check a repeated call would add a second set of markers.
        if (Initialized)
            return;

        Initialized = true;
        int parts = NoAdTrialController.GetNoAdPartCount();
        for (int index = 0; index < Markers; index++)
        {
            var marker = _storyMilestonePrefab.Instantiate<StoryMilestone>(TargetGroup);
            marker.Setup((index + 1).ToString(CultureInfo.InvariantCulture), StateOf(index, parts));
        }

        // Comes after the loop so that it is the last child of the layout.
        _finishLinePrefab.Instantiate(TargetGroup);
        _slider.MaxValue = Markers;
        _slider.Value = parts;
    }

    /// <summary>
    /// With 2 parts, markers 1 and 2 are passed, 3 is current and 4 is not reached. With 4 parts,
    /// all are passed and none is current.
    /// </summary>
    static StoryMilestone.StateEnum StateOf(int index, int parts) => index < parts ? StoryMilestone.StateEnum.Passed
        : index == parts ? StoryMilestone.StateEnum.Current
        : StoryMilestone.StateEnum.NotReached;
}
