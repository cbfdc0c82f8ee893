namespace FalseFloor.Playtest;

/// <summary>Plays a voice stage: it talks where a route would hold right, and shouts where it would jump.</summary>
sealed class Mouth(PlaytestMicrophone microphone)
{
    // Amplitudes well inside their bands at the default sensitivity.
    const float Talk = 0.06f;
    const float Shout = 0.4f;

    bool _talking;
    bool _shouting;

    public void Press(Key key, bool down)
    {
        if (key == Key.Right)
            _talking = down;
        else if (key == Pilot.JumpKey)
            _shouting = down;
        else
            throw new PlaytestException($"A voice cannot press {key}.");

        microphone.Loudness = _shouting ? Shout : _talking ? Talk : 0;
    }
}
