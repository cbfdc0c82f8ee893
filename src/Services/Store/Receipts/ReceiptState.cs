namespace FalseFloor.Services;

enum ReceiptState
{
    AwaitingPayment,

    /// <summary>Paid for, but the game has not yet said that it handed the goods over.</summary>
    Unconfirmed,

    Confirmed,
}
