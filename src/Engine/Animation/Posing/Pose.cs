namespace FalseFloor.Engine;

/// <summary>Applies clips to the objects under one root, and blends from each clip to the next.</summary>
sealed class Pose(Transform root)
{
    readonly Dictionary<(string Target, string Property), Channel> _byName = [];
    readonly List<Channel> _channels = [];

    /// <summary>Finds what a clip moves, so that playing it later allocates nothing. Whatever is missing is skipped.</summary>
    public void Prepare(AnimationClip clip)
    {
        foreach (var track in clip.Tracks)
        {
            if (_byName.ContainsKey((track.Target, track.Property)) || track.Bind(root) is not { } channel)
                continue;

            _byName[(track.Target, track.Property)] = channel;
            _channels.Add(channel);
        }
    }

    /// <summary>Hands the channels over to a prepared clip, or to none.</summary>
    public void Switch(AnimationClip? clip)
    {
        foreach (var channel in _channels)
            channel.Track = null;
        foreach (var track in clip?.Tracks ?? [])
            _byName.GetValueOrDefault((track.Target, track.Property))?.Track = track;
        foreach (var channel in _channels)
            channel.BeginBlend();
    }

    /// <summary>Shows the clip at a share of its length. The weight blends from the pose before (0) to the clip (1).</summary>
    public void Show(float share, float weight = 1)
    {
        for (int i = 0; i < _channels.Count; i++)
            _channels[i].Show(share, weight);
    }

    /// <summary>Puts everything back at rest.</summary>
    public void Release()
    {
        Switch(null);
        Show(0);
    }

    public IEnumerable<string> Check(AnimationClip clip) => clip.Tracks
        .Where(track => track.Bind(root) is null)
        .Select(track => $"'{root.GameObject.Name}' has no '{track.Target}.{track.Property}' to animate.");
}
