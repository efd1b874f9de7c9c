/*
 * PurchasingUnavailable is zero, so a default value reads as that, not Unknown.
 */
namespace Engine.Platform.Services;

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    PaymentDeclined,
    UserCancelled,
    DuplicateTransaction,
    Unknown,
}
