namespace FalseFloor.Engine;

/// <summary>
/// Lets content set a field or property. Its key is the name without a leading "_" or "m_", in any case.
/// A member of a non-nullable reference type that has no initial value must be given one by the content.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FieldAttribute : Attribute;
