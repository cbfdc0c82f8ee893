namespace KestrineGames.Platformer;

/// <summary>Changes a stage as it starts, on those tries whose number passes its rules.</summary>
public sealed class TrapTriggerbyLose : Component
{
    [Field] ConditionArray<int> _conditionDieCount = new();
    [Field] WiredEvent _eventOnTrigger = new();

    public bool HasFired { get; private set; }

    public bool FiresOn(int amountDie) => _conditionDieCount.GetResult(amountDie);

    protected override void Start()
    {
        int amountDie = TrapTriggerLoseManager.Instance.amountDie;
        Log.Info($"Amount Die: {amountDie}");
        HasFired = FiresOn(amountDie);
        if (HasFired)
            _eventOnTrigger.Invoke();
    }
}
