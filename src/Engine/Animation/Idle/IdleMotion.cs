namespace FalseFloor.Engine;

/// <summary>
/// An endless small motion. It applies only the change since the last frame, so that it mixes with whatever else moves the
/// object. On a widget it goes on through a pause; in the world it stops with the game.
/// </summary>
public abstract class IdleMotion : Component
{
    /// <summary>The seconds that one cycle takes.</summary>
    [Field] public float Period { get; set; } = 2;

    /// <summary>The share of a cycle to begin at, which sets neighbours apart.</summary>
    [Field] public float Phase { get; set; }

    protected static float Wave(float phase) => float.SinPi(2 * phase);

    /// <summary>Takes the object from how it is at one phase to how it is at another.</summary>
    protected abstract void Move(float from, float to);

    protected override void OnEnable() => Move(0, Phase);

    protected override void OnDisable() => Move(Phase, 0);

    protected override void Update()
    {
        float deltaTime = Transform is RectTransform ? Time.RealDeltaTime : Time.DeltaTime;
        float before = Phase;
        Phase = Period == 0 ? Phase : Maths.Repeat(Phase + deltaTime / Period, 1);
        Move(before, Phase);
    }
}
