namespace KestrineGames.Utils;

/// <summary>Moves a widget out of the way when the banner is at the bottom of the screen.</summary>
public sealed class UiRemoteConfigBannerBottom : UiRemoteConfigBase
{
    protected override bool ChangeRequired() => RemoteConfigValue.BannerPos == RemoteConfigValue.BannerPosition.Bottom;
}
