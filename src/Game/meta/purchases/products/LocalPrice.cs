using System.Collections.Concurrent;
using System.Globalization;

namespace Veloria.InAppPurchase;

/// <summary>Writes a price as it is written where its currency is at home.</summary>
[ProcessWide]
static class LocalPrice
{
    // Finding a culture walks through all of them.
    static readonly ConcurrentDictionary<string, CultureInfo?> s_cultures = new();

    public static string Format(ProductMetadata product) => s_cultures.GetOrAdd(product.IsoCurrencyCode, FindCulture) is { } culture
        ? product.LocalizedPrice.ToString("C", culture)
        : product.LocalizedPriceString;

    static CultureInfo? FindCulture(string currency) => CultureInfo.GetCultures(CultureTypes.SpecificCultures)
        .FirstOrDefault(culture => culture.Name.Length > 0 && new RegionInfo(culture.Name).ISOCurrencySymbol == currency);
}
