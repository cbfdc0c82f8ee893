namespace KestrineGames.Platformer;

/// <summary>The gravestone on the home screen, which bears the player's rank and opens the leaderboard.</summary>
public sealed class LeaderBoardManager : Component
{
    /// <summary>The first rank below the board, whose rows all belong to made-up rivals.</summary>
    const int BestRank = 21;
    const int WorstRank = 9_999_999;

    /// <summary>Shows the gravestone whatever the remote switch says.</summary>
    [Field] bool isDebugOn = false;

    [Field] TombUI _tombUI = null!;
    [Field] RankPopUpController _rankPopUp = null!;
    [Field] int _debugWonLevel = 0;
    [Field] int _debugDeath = 0;

    RankWraper.RankData _playerRankData = new();

    public void OpenRankPopUpUI()
    {
        GameEvent.Trigger(GameEvent.EventType.OpenPopUp);
        _rankPopUp.GameObject.SetActive(true);
        _rankPopUp.ActivatePopUp(_playerRankData);
        FirebaseManager.LogEvent(TrackingName.LeaderBoard_Tap);
    }

    public void CloseRankPopUp()
    {
        GameEvent.Trigger(GameEvent.EventType.ClosePopUp);
        _rankPopUp.DeactivatePopUp();
    }

    protected override void Awake() => GameObject.SetActive(RemoteConfigValue.LeaderboardEnabled || isDebugOn);

    protected override void Start()
    {
        _playerRankData = RankWraper.GetPlayerRankData(_debugWonLevel, _debugDeath);
        _playerRankData.PlayerName = "-" + LocalizationController.Localize("You");
        _playerRankData.Rank = Math.Clamp(_playerRankData.Rank, BestRank, WorstRank);
        _tombUI.Show(_playerRankData);
    }

    // The board is no scene of its own, so the scene stack does not hand it the back key.
    protected override void Update()
    {
        if (Input.Back.Pressed && _rankPopUp.IsActiveAndEnabled && Canvas.Of(_rankPopUp) is { HasKeys: true })
            CloseRankPopUp();
    }

    /// <summary>The inscription.</summary>
    public sealed class TombUI
    {
        [Field] Label TombRankText { get; set; } = null!;
        [Field] Label PlayerCountryText { get; set; } = null!;

        public void Show(RankWraper.RankData player)
        {
            TombRankText.Text = $"#{player.Rank}";
            PlayerCountryText.Text = player.CountryCode;
            LocalizationController.SetCustomFont(TombRankText);
            LocalizationController.SetCustomFont(PlayerCountryText);
        }
    }
}
