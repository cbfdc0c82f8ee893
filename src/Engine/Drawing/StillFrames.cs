namespace FalseFloor.Engine;

/// <summary>
/// Tells something that can keep a picture of what it draws what to do in each frame: draw afresh while the look keeps
/// changing, make the picture once the look has held for two frames, and copy the picture while the look still matches it.
/// A slow pan moves a view by a pixel every other frame, and a picture made in the frames between would be thrown away at
/// once. A null look cannot be told, and is always drawn afresh.
/// </summary>
struct StillFrames
{
    const int FramesBeforePicture = 2;

    ulong? _last;
    ulong? _pictured;
    int _unchanged;

    public enum Step { Draw, MakePicture, Copy }

    public Step Next(ulong? look, bool hasPicture)
    {
        _unchanged = look is not null && look == _last ? _unchanged + 1 : 0;
        _last = look;
        if (hasPicture && look is not null && look == _pictured)
            return Step.Copy;
        if (_unchanged < FramesBeforePicture)
            return Step.Draw;

        _pictured = look;
        return Step.MakePicture;
    }

    public void Forget() => this = default;
}
