namespace KestrineGames.Platformer;

/// <summary>A light that shows while the stage is dark. It needs no character, so doors and torches have one too.</summary>
public sealed class CharacterLight : CharacterAbility
{
    const float FaintestDark = 0.001f;

    [Field] SpriteRenderer? _darkBorder;
    [Field] GameObject _lightVisual = null!;

    public float DarkAmount { get; private set; }

    public void Initialize()
    {
        if (DarkZone.GetInstance(nullError: false) is not { } zone)
        {
            AbilityPermitted = false;
            return;
        }
        zone.AddLightInDark(this);
        _lightVisual.SetActive(true);
    }

    public void SetDarkAmount(float value)
    {
        DarkAmount = value;
        _lightVisual.SetActive(value > FaintestDark);
        _darkBorder?.Color = _darkBorder.Color.SetAlpha(value);
    }

    protected override void Initialization() => Initialize();
}
