namespace FalseFloor.Game;

/// <summary>Keeps its object only while the remote configuration has the map switched on.</summary>
public sealed class RMCFSwitchActive : Component
{
    [Field] bool _isDebugOn = false;

    protected override void Start() => GameObject.SetActive(RemoteConfigValue.MapEnabled || _isDebugOn);
}
