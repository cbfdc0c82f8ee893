namespace FalseFloor.Playtest;

/// <summary>Something that the benchmark can open and keep busy.</summary>
interface IBenchSubject
{
    string Name { get; }

    /// <summary>False once it has ended by itself and must be opened again.</summary>
    bool IsLive { get; }

    /// <summary>Opens it afresh, and returns in the frame in which it is ready.</summary>
    void Open();

    /// <summary>Leaves it open, with nothing left in the way of a measurement.</summary>
    void Prepare();

    /// <summary>Runs it through whatever it does, from just after preparing.</summary>
    void Exercise();

    /// <summary>Presses the keys for one frame of play in which nothing new happens.</summary>
    void Fidget(int frame);
}
