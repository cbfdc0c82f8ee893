/*
 * Numbers payouts from NotSet at 0, so that older numbers 1 to 4 cast straight to the member of
 * the same name.
 */
namespace Veloria.InAppPurchase;

public enum PayoutTypeEnum
{
    NotSet,
    Currency,
    Item,
    Other,
    NoAds,
}
