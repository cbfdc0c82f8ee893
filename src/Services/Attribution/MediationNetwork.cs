namespace FalseFloor.Services;

/// <summary>The ad network through which revenue was earned.</summary>
public enum MediationNetwork
{
    GoogleAdMob,
    ApplovinMax,
}
