namespace KestrineGames.Platformer;

/// <summary>True unless the player stands still. It also makes the player the brain's target.</summary>
public class AIDecisionTargetMoving : AIDecision
{
    Character? _targetCharacter;

    public override bool Decide() => EvaluateTargetFacingDirection();

    protected virtual bool EvaluateTargetFacingDirection()
    {
        if (_targetCharacter is null)
        {
            _targetCharacter = StageObjectManager.Current?.PlayerCharacter.GetComponent<Character>();
            if (_targetCharacter is null)
                return false;

            Brain.Target = _targetCharacter.Transform;
        }
        return _targetCharacter.MovementState.CurrentState != MovementState.Idle;
    }
}
