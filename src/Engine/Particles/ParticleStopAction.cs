namespace FalseFloor.Engine;

/// <summary>What becomes of an effect's object once it and the effects below it have run out.</summary>
public enum ParticleStopAction
{
    None,
    Deactivate,
    Destroy,
}
