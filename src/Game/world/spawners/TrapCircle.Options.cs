namespace FalseFloor.Game;

// What a designer sets for each phase.
public sealed partial class TrapCircle
{
    public enum OptionDegreeType
    {
        /// <summary>Every later wave begins at the same angle.</summary>
        Reset = 0,

        /// <summary>Waves sweep to and fro.</summary>
        Zozo = 1,
    }

    /// <summary>One phase: a wait, and then a number of like waves.</summary>
    public sealed class Option
    {
        [Field] public int AmountChild { get; set; }
        [Field] public int NumberRepeat { get; set; }
        [Field] public float DelayPhase { get; set; }
        [Field] public float DelayRepeat { get; set; }
        [Field] public OptionChild OptionChild { get; set; } = new();
        [Field] public OptionDegree OptionDegree { get; set; } = new();
        [Field] public OptionSprite OptionSprite { get; set; } = new();

        /// <summary>The least and the most radians by which a shot strays.</summary>
        [Field] public Vector2 Random { get; set; }

        [Field] public bool DestroyOnTrigger { get; set; }
        [Field] public Template? Prefab { get; set; }
    }

    /// <summary>The shots of a wave: the wait between them, their speed, and the range of their spin.</summary>
    public sealed class OptionChild
    {
        [Field] public float DelayGen { get; set; }
        [Field] public float Speed { get; set; }
        [Field] public Vector2 Rotation { get; set; }
    }

    /// <summary>The fan that a wave covers, in degrees anticlockwise from the right.</summary>
    public sealed class OptionDegree
    {
        [Field] public float From { get; set; }
        [Field] public float To { get; set; }
        [Field] public float AddRepeat { get; set; }
        [Field] public OptionDegreeType TypeRepeat { get; set; }

        internal (float Angle, int Direction) NextWave(float angleAfterLast, int direction) => TypeRepeat == OptionDegreeType.Zozo
            ? ((angleAfterLast + AddRepeat) * direction, -direction)
            : (From + AddRepeat, 1);
    }

    /// <summary>The looks that a shot may have. With none, it keeps its template's.</summary>
    public sealed class OptionSprite
    {
        [Field] public Sprite[] Sprites { get; set; } = [];

        public Sprite? GetSprite() => Sprites.Length > 0 ? Sprites.GetRandom() : null;
    }
}
