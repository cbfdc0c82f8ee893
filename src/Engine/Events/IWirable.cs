namespace FalseFloor.Engine;

/// <summary>An event to which the content loader can attach calls.</summary>
interface IWirable
{
    void Wire(WiredCall call);
}
