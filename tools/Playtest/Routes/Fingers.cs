namespace FalseFloor.Playtest;

/// <summary>Carries the keys that a route wants held to the game, each change as many frames late as it is told.</summary>
sealed class Fingers(Action<Key, bool> press, Func<int> lateness)
{
    readonly Dictionary<Key, Finger> _fingers = [];
    int _frame;

    public string Held => string.Join("+", _fingers.Where(pair => pair.Value.IsDown).Select(pair => pair.Key));

    public bool IsDown(Key key) => _fingers.GetValueOrDefault(key)?.IsDown ?? false;

    /// <summary>Only the last wish before a frame counts, so one step can hand a held key on to the next.</summary>
    public void Set(Key key, bool down)
    {
        _fingers.TryAdd(key, new Finger());
        _fingers[key].Wanted = down;
    }

    public void BeforeFrame()
    {
        foreach (var (key, finger) in _fingers)
        {
            if (finger.Wanted != finger.Ordered)
                finger.Changes.Enqueue(_frame + lateness());
            finger.Ordered = finger.Wanted;

            if (finger.Changes.TryPeek(out int due) && due <= _frame)
            {
                finger.Changes.Dequeue();
                press(key, finger.IsDown = !finger.IsDown);
            }
        }
        _frame++;
    }

    public void LetGo()
    {
        foreach (var key in _fingers.Keys.Where(IsDown))
            press(key, false);
        _fingers.Clear();
    }

    sealed class Finger
    {
        public Queue<int> Changes { get; } = [];
        public bool Wanted { get; set; }
        public bool Ordered { get; set; }
        public bool IsDown { get; set; }
    }
}
