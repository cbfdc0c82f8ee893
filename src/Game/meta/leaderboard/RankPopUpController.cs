/*
 * Fills the board with rows from Rivals, shows the player's own row in a separate highlight, and
 * switches the scroll arrows. LeaderBoardManager sets the object active and then calls
 * ActivatePopUp, which builds the rows and starts the flash only while _playerRankData is null. A
 * later opening just resets the scroll and the arrows. Closing deactivates the object, and
 * OnDisable then restores the highlight.
 */
namespace KestrineGames.Platformer;

/// <summary>The leaderboard over the home screen. Its rows are made up at the first opening, and kept for the visit.</summary>
public sealed class RankPopUpController : Component
{
    const string NamesFolder = "LeaderBoard";
    const float FlashSeconds = 0.5f;
    const int FlashSteps = 4;
    const float NearTop = 0.9f;
    const float NearBottom = 0.1f;

    [Field] GameObject _upScrollArrow = null!;
    [Field] GameObject _downScrollArrow = null!;
    [Field] ScrollView _scrollRect = null!;
    [Field] Template _rowTemplate = null!;

    /// <summary>The highlight that holds the player's row.</summary>
    [Field] Image _playerRankUIPosition = null!;

    [Field] int _maxRankOnBoard = 20;
    [Field] Sprite _darkRankBG = null!;
    [Field] SO_LocalizeNameData? _namesData;

    RankWraper.RankData? _playerRankData;

    public void ActivatePopUp(RankWraper.RankData player)
    {
        // The stored row doubles as the mark that the board is built, so that a second opening
        // does not add the rows again.
        if (_playerRankData is null)
        {
            _playerRankData = player;
            StartRoutine(CoFlashPlayerRow());
            SetUpRankPopUp(player);
        }

        // A normalized Y of 1 is the top of the list, hence only the down arrow to begin with.
        _scrollRect.NormalizedPosition = Vector2.UnitY;
        ShowArrows(up: false, down: true);
    }

    public void DeactivatePopUp() => GameObject.SetActive(false);

    /// <summary>
    /// At 0.95 only the down arrow shows, at 0.5 both, and at 0.05 only the up arrow.
    /// </summary>
    public void UpdateScroll() =>
        ShowArrows(up: _scrollRect.NormalizedPosition.Y < NearTop, down: _scrollRect.NormalizedPosition.Y > NearBottom);

    protected override void Awake() => _namesData ??= Resources.LoadAll<SO_LocalizeNameData>(NamesFolder).FirstOrDefault();

    /// <summary>
    /// The flash may be cut short while the highlight is off, as it is after steps 0 and 2.
    /// </summary>
    protected override void OnDisable() => _playerRankUIPosition.Enabled = true;

    void SetUpRankPopUp(RankWraper.RankData player)
    {
        foreach (var (index, rival) in Rivals.MakeUp(DrawNames(), player).Index())
        {
            var row = _rowTemplate.Instantiate<SingleRankUIController>(_scrollRect.Content);
            row.SetUpRankUI(rival, doAnimation: false);
            // Indexes count from 0, so ranks 1, 3, 5 and so on get the dark background and the
            // rows between them have none.
            var background = row.RequireComponent<Image>();
            (background.Sprite, background.Enabled) = (_darkRankBG, int.IsEvenInteger(index));
        }

        if (player.Rank > _maxRankOnBoard)
            _playerRankUIPosition.GetComponentInChildren<SingleRankUIController>()?.SetUpRankUI(player, doAnimation: true);
    }

    IEnumerable<string> DrawNames()
    {
        var local = _namesData?.GetAllNamesByRegion(LocalizationController.CurrentLanguage()) ?? [];
        // Too short a local list is dropped whole for the English one, not topped up. The spread
        // makes a new list, so the shuffle leaves the shared one in its order.
        List<string> names = [.. local.Count >= _maxRankOnBoard ? local : RankWraper.EnglishNameList];
        names.Shuffle();
        return names.Take(_maxRankOnBoard);
    }

    void ShowArrows(bool up, bool down)
    {
        _upScrollArrow.SetActive(up);
        _downScrollArrow.SetActive(down);
    }

    IEnumerator<Wait> CoFlashPlayerRow()
    {
        // Steps 0 to 3 turn the highlight off, on, off, on. The number of steps must stay even for
        // it to end visible.
        for (int step = 0; step < FlashSteps; step++)
        {
            yield return Wait.Seconds(FlashSeconds);
            _playerRankUIPosition.Enabled = int.IsOddInteger(step);
        }
    }
}
