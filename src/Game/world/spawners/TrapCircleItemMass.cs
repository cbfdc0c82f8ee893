namespace FalseFloor.Game;

/// <summary>A shot that is given one push and then falls.</summary>
public sealed class TrapCircleItemMass : TrapCircleItem
{
    [Field] Rigidbody2D _rigidbody2D = null!;

    public override void Run()
    {
        base.Run();
        Log.Debug($"AddForce: {Flight}");
        _rigidbody2D.AddForce(Flight);
    }

    protected override void Update() { }
}
