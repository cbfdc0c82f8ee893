namespace KestrineGames.Common;

/// <summary>Rigid-body calls for code that holds three-dimensional vectors. The depth is dropped.</summary>
public static class PhysicsWrapper
{
    public static void AddForceEx(this Rigidbody2D body, Vector3 force, ForceMode2D mode) => body.AddForce(force.AsVector2(), mode);

    public static void SetVelocity(this Rigidbody2D body, Vector3 velocity) => body.Velocity = velocity.AsVector2();
}
