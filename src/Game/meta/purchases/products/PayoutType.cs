using System.Globalization;

namespace Veloria.InAppPurchase;

/// <summary>The numbered kinds of payout that older product tables use in place of <see cref="PayoutTypeEnum"/>.</summary>
public static class PayoutType
{
    public static Type Currency => 1;
    public static Type Item => 2;
    public static Type Other => 3;
    public static Type NoAds => 4;

    /// <summary>One such number.</summary>
    public readonly record struct Type(int Value)
    {
        public static implicit operator int(Type type) => type.Value;

        public static implicit operator Type(int value) => new(value);

        public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
    }
}
