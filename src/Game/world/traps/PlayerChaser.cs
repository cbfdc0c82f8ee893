namespace KestrineGames.Platformer;

/// <summary>Heads for the player, through anything, for as long as it is enabled.</summary>
[RunOrder(RunOrders.Movers)]
public sealed class PlayerChaser : Component
{
    [Field] float _speed = 2;

    /// <summary>1 along each axis on which it follows, else 0.</summary>
    [Field] Vector2 _axes = Vector2.One;

    protected override void Update()
    {
        if (StageObjectManager.Current?.PlayerCharacter is not { IsActiveAndEnabled: true } player)
            return;

        var target = Transform.Position + (player.Bounds.Center - Transform.Position) * _axes;
        Transform.Position = Maths.MoveTowards(Transform.Position, target, _speed * Time.DeltaTime);
    }
}
