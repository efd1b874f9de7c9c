/*
 * Tells apart three causes of failed store set-up; PurchasingUnavailable is the default.
 */
namespace Engine.Platform.Services;

public enum StoreInitFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }
