namespace FalseFloor.Services;

/// <summary>Whether a subscription runs, and until when in universal time.</summary>
public sealed record SubscriptionInfo(string ProductId, bool IsSubscribed, DateTime? ExpireDate);
