namespace FalseFloor.Engine;

/// <summary>A component of which one is current: the one that woke last, until it is destroyed.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    static T? s_current;

    public static T? Current => s_current.OrNull();

    protected override void Awake() => s_current = (T)this;
}
