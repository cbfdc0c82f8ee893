/*
 * Holds what the listing says of one product and derives its price text, such as "0.99 USD".
 */
using System.Globalization;

namespace FalseFloor.Services;

/// <summary>What the store itself says of a product.</summary>
public sealed class ProductMetadata
{
    [Field] float _price;

    /// <summary>A translation key.</summary>
    [Field] public string Title { get; private set; } = "";

    [Field] public Sprite? Icon { get; private set; }
    [Field] public string IsoCurrencyCode { get; set; } = "USD";
    [Field] public int SubscriptionDays { get; private set; }

    /// <summary>
    /// The conversion from float rounds to about seven significant digits, so 0.99f becomes exactly
    /// 0.99.
    /// </summary>
    public decimal LocalizedPrice => (decimal)_price;

    public string LocalizedPriceString => string.Create(CultureInfo.InvariantCulture, $"{LocalizedPrice:0.00} {IsoCurrencyCode}");
}
