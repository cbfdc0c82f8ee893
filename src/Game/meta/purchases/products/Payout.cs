using System.Globalization;

namespace Veloria.InAppPurchase;

/// <summary>One thing that a purchase gives.</summary>
public sealed class Payout
{
    [Field] PayoutTypeEnum _payoutType;
    [Field] string _subtypeId = "";

    // The older form of the two above. "type" is taken in content, where it chooses a class.
    [Field] int _legacyType;
    [Field] int _subtypeInt;

    [Field] public int Quantity { get; private set; }

    public PayoutTypeEnum PayoutType
    {
        get => _payoutType;
        set => _payoutType = value;
    }

    /// <summary>Names a payout of the type Other.</summary>
    public string subtype
    {
        get => _subtypeId;
        set => _subtypeId = value;
    }

    /// <summary>Moves the older numbers into the present fields, and tells whether that changed any.</summary>
    public bool CheckUpdatePayoutType(object invokerName, out bool upgradeType, out bool upgradeSubtype)
    {
        upgradeType = _payoutType == PayoutTypeEnum.NotSet && _legacyType != 0 && TryUpgradeType(_legacyType, invokerName);

        string legacySubtype = _subtypeInt.ToString(CultureInfo.InvariantCulture);
        upgradeSubtype = _subtypeInt != 0 && _subtypeId != legacySubtype;
        if (upgradeSubtype)
            _subtypeId = legacySubtype;
        return upgradeType || upgradeSubtype;
    }

    bool TryUpgradeType(PayoutType.Type type, object invokerName)
    {
        if (Enum.IsDefined((PayoutTypeEnum)type.Value))
        {
            _payoutType = (PayoutTypeEnum)type.Value;
            return true;
        }

        Log.Error($"Detected deprecated [type] value '{type}' in {invokerName}. Unable to match [payoutType] to [type] value. " +
            "Please set [payoutType] to 'Other' and use [subtype] instead");
        return false;
    }
}
