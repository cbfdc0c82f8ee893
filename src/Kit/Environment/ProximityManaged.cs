namespace FalseFloor.Kit;

/// <summary>An object that the <see cref="ProximityManager"/> keeps active only while the player is near.</summary>
public class ProximityManaged : Component
{
    [Field] public float EnableDistance { get; set; } = 35;
    [Field] public float DisableDistance { get; set; } = 45;

    bool _disabledByManager;

    /// <summary>Wakes only what it put to sleep, so that a collected coin or a hidden trap stays away.</summary>
    internal void Evaluate(Vector2 player)
    {
        float distance = Vector2.Distance(player, Transform.Position);
        if (GameObject.ActiveSelf ? distance <= DisableDistance : !_disabledByManager || distance >= EnableDistance)
            return;

        _disabledByManager = GameObject.ActiveSelf;
        GameObject.SetActive(!_disabledByManager);
    }
}
