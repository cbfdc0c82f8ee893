/*
 * Names why the store did not start; StoreService casts error codes to it, so member order
 * matters.
 */
namespace FalseFloor.Services;

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}
