/*
 * Names why a purchase failed; StoreController casts error codes to it by position, so 5 means
 * PaymentDeclined.
 */
namespace FalseFloor.Services;

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
