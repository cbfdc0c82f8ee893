namespace FalseFloor.Engine;

/// <summary>One property of a live object, which the tracks of different clips drive in turn.</summary>
abstract class Channel
{
    /// <summary>What drives it now. Without one it blends back to rest and is then left alone.</summary>
    public Track? Track { get; set; }

    /// <summary>Notes the present value as the one to blend from.</summary>
    public abstract void BeginBlend();

    public abstract void Show(float share, float weight);
}
