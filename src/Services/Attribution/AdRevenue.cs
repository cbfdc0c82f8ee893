namespace FalseFloor.Services;

/// <summary>What one ad impression earned, in whole units of its currency.</summary>
public readonly record struct AdRevenue(string MonetizationNetwork, MediationNetwork Mediation, string Currency, double Value);
