namespace FalseFloor.Kit;

/// <summary>Damage was dealt. It is sent before the death that it may cause.</summary>
public readonly record struct DamageTakenEvent(Health AffectedHealth, GameObject? Instigator, float CurrentHealth);
