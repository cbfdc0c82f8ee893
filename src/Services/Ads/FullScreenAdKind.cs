namespace FalseFloor.Services;

/// <summary>The ads that take the whole screen.</summary>
public enum FullScreenAdKind
{
    Interstitial,
    AppOpen,
    Rewarded,
}
