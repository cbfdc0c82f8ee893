namespace FalseFloor.Kit;

/// <summary>A trigger that a character with a <see cref="CharacterGrip"/> hangs from on touching it.</summary>
public class Grip : Component
{
    /// <summary>From the grip to the feet of whoever hangs from it.</summary>
    [Field] public Vector2 GripOffset { get; set; } = new(0, -0.75f);

    public Vector2 HangPosition => Transform.Position + GripOffset;
    public PathMovement? PathMovement => GetComponentInParent<PathMovement>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var character = other.GetComponent<Character>();
        if (Enabled && character?.FindAbility<CharacterGrip>()?.StartGripping(this) == true)
            OnGripped(character);
    }

    /// <summary>The character has taken hold, and still has the speed that it came with.</summary>
    protected virtual void OnGripped(Character character) { }
}
