/*
 * Decides what confirming a purchase does: a Consumable loses its receipt, the others keep theirs.
 */
namespace FalseFloor.Services;

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
