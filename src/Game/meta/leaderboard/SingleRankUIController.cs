/*
 * Writes a row's name, icons and figures into its labels, for the rivals' rows and for the
 * player's highlighted one. SetUpRankUI stores the row in RankData and shows its final figures at
 * once; with doAnimation, CoCountUp then runs over them. The count and OnDisable both finish
 * through ShowFinalFigures, which reads RankData, so the labels end on the true figures however
 * the count stops.
 */
namespace KestrineGames.Platformer;

/// <summary>Shows one row of the leaderboard, and can count its figures up.</summary>
public sealed class SingleRankUIController : Component
{
    const int CountSteps = 30;
    const float CountStepSeconds = 0.02f;

    static readonly (int Min, int Max) s_startRank = (1, 1_000_000);
    static readonly (int Min, int Max) s_startDeaths = (-99_999, 3);
    static readonly (int Min, int Max) s_startLevel = (1, 200);

    [Field] Image _rankIcon = null!;
    [Field] Label _rankText = null!;
    [Field] Label _playerName = null!;
    [Field] Label _dieNumberText = null!;
    [Field] Label _levelText = null!;
    [Field] Image _medalIcon = null!;

    /// <summary>Take the place of the number, from rank 1 on.</summary>
    [Field] List<Sprite> _topRankIcons = [];

    public RankWraper.RankData RankData { get; private set; } = new();

    public void SetUpRankUI(RankWraper.RankData row, bool doAnimation)
    {
        RankData = row;
        // Rank 1 takes icon 0. A rank past the end of the list gives null, which disables the
        // image and so lets the number show below.
        ShowIcon(_rankIcon, _topRankIcons.ElementAtOrDefault(row.Rank - 1));
        // The medal is looked up from the level; the row's own RankIcon is not read here.
        ShowIcon(_medalIcon, RankWraper.GetRankIconSprite(row.LevelWon));
        _rankText.GameObject.SetActive(!_rankIcon.Enabled);
        _playerName.Text = row.PlayerName;
        LocalizationController.SetCustomFont(_playerName);
        ShowFinalFigures();
        if (doAnimation)
            StartRoutine(CoCountUp());
    }

    // Closing the board ends the count, and it is not played again.
    protected override void OnDisable() => ShowFinalFigures();

    static void ShowIcon(Image image, Sprite? icon) => (image.Sprite, image.Enabled) = (icon, icon is not null);

    static int Round(float value) => (int)MathF.Round(value);

    static int Within((int Min, int Max) range, float value) => Math.Clamp(Round(value), range.Min, range.Max);

    /// <summary>
    /// Takes about 0.6 seconds, 30 steps of 0.02. Rank 300 starts at 600 and moves by -10, so the
    /// last step draws 310 before the final 300. A level of 40 starts at 20 and gains about 0.67 a
    /// step.
    /// </summary>
    IEnumerator<Wait> CoCountUp()
    {
        // The start is held to the range, so a rank of 2,000,000 starts at 1,000,000 and counts
        // upwards.
        int rank = Within(s_startRank, 2f * RankData.Rank);
        int deaths = Within(s_startDeaths, RankData.NumberOfDeath / 2f);
        int level = Within(s_startLevel, RankData.LevelWon / 2f);
        // The rank moves by whole numbers, and the rounding adds up over the steps; the closing
        // ShowFinalFigures sets it right.
        int rankStep = Round((float)(RankData.Rank - rank) / CountSteps);
        float deathStep = (float)(RankData.NumberOfDeath - deaths) / CountSteps;
        float levelStep = (float)(RankData.LevelWon - level) / CountSteps;
        for (int i = 0; i < CountSteps; i++)
        {
            ShowFigures(rank + i * rankStep, Round(deaths + i * deathStep), Round(level + i * levelStep));
            yield return Wait.RealSeconds(CountStepSeconds);
        }
        ShowFinalFigures();
    }

    void ShowFinalFigures() => ShowFigures(RankData.Rank, RankData.NumberOfDeath, RankData.LevelWon);

    void ShowFigures(int rank, int deaths, int level)
    {
        _rankText.Text = $"#{rank}";
        _dieNumberText.Text = $"{deaths}";
        _levelText.Text = $"{level}";
    }
}
