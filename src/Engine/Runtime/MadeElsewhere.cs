namespace FalseFloor.Engine;

/// <summary>
/// Makes objects of the drawing library on a thread of its own, one at a time, and waits for each: what the library's wrappers
/// allocate then falls on that thread rather than in the frame that first needs the object, such as a glyph or a tint that
/// shows for the first time in play. The wait is that of the few library calls it takes. Asking allocates nothing, as the key
/// is handed over in a field.
/// </summary>
sealed class MadeElsewhere<TKey, T>
{
    readonly object _gate = new();
    readonly Func<TKey, T> _make;
    TKey? _asked;
    bool _isAsked;
    T? _made;
    bool _isDone;
    bool _failed;

    /// <param name="make">Called on the thread; it must touch nothing that the caller uses meanwhile.</param>
    public MadeElsewhere(Func<TKey, T> make, string name)
    {
        _make = make;
        new Thread(MakeWhenAsked) { IsBackground = true, Name = name }.Start();
    }

    /// <summary>Made on the thread; where that fails, here, so that the error shows where the object was wanted.</summary>
    public T Make(TKey key)
    {
        lock (_gate)
        {
            (_asked, _isAsked, _isDone) = (key, true, false);
            Monitor.PulseAll(_gate);
            while (!_isDone)
                Monitor.Wait(_gate);

            var made = _made;
            (_asked, _made) = (default, default);
            return _failed ? _make(key) : made!;
        }
    }

    void MakeWhenAsked()
    {
        while (true)
        {
            TKey key;
            lock (_gate)
            {
                while (!_isAsked)
                    Monitor.Wait(_gate);
                (key, _isAsked) = (_asked!, false);
            }

            T? made = default;
            bool failed = false;
            try
            {
                made = _make(key);
            }
            catch (Exception)
            {
                // Made again by the caller, who reports it.
                failed = true;
            }

            lock (_gate)
            {
                (_made, _failed, _isDone) = (made, failed, true);
                Monitor.PulseAll(_gate);
            }
        }
    }
}
