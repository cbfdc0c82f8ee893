namespace KestrineGames.Platformer;

/// <summary>One look of the player. These tables live in "SODataSkin".</summary>
public class SO_DefineSkin : DataAsset, IContentCheck
{
    [Field] string _customId = "";

    /// <summary>How a skin or a hat is got. Ownership and the draws compare the whole value; the shop tests single bits.</summary>
    [Flags]
    public enum AcquireMethodEnum
    {
        Free = 0,
        Challenge = 1,
        RegionLock = 2,
        RewardedAd = 4,
        LuckySpin = 8,
        Adventure = 16,
        Money = 32,
        Milestone = 64,
    }

    [Field] public string SkinName { get; private set; } = "";

    /// <summary>The whole figure as one picture.</summary>
    [Field] public virtual Sprite SpriteSkin { get; set; } = null!;

    [Field] public Sprite Goal { get; private set; } = null!;
    [Field] public string Description { get; private set; } = "";

    /// <summary>What the shop calls it while it is locked. "{0}" stands for the value that its condition asks for.</summary>
    [Field] public string LabelText { get; private set; } = "";

    [Field] public CutOut CutOut { get; private set; } = null!;
    [Field] public AnimatorController CharacterAnimator { get; private set; } = null!;
    [Field] public AnimatorController GoalAnimator { get; private set; } = null!;
    [Field] public List<SkinDieIcon> DieIcons { get; private set; } = [];
    [Field] public AcquireMethodEnum AcquireMethod { get; private set; }

    /// <summary>Extra objects that the figure carries in this skin, each with a <see cref="PlayerSkinComponent"/>.</summary>
    [Field] public List<Template> AdditionalComponents { get; private set; } = [];

    [Field] public int Cost { get; set; }

    /// <summary>The shares of the picture's height between which a milestone's progress fills it.</summary>
    [Field] public Vector2 UnlockFillValue { get; private set; } = new(0, 0.75f);

    /// <summary>The id that ownership goes by, which a festival's variant shares with the skin that it dresses up.</summary>
    public string Id => _customId == "" ? Name : _customId;

    public QuestUnlockBase? QuestUnlock => AssetLoadWrapper.LoadUnlockCondition(Id);

    public string GetRawId() => Name;

    public string GetLabelText()
    {
        if (QuestUnlock is not { } condition)
            return LocalizationController.Localize(LabelText);

        return LabelText == ""
            ? LocalizationController.Localize(SkinName)
            : $"{LocalizationController.Localize("Unlock")}: {LocalizationController.Format(LabelText, condition.GetRequiredValue())}";
    }

    public Sprite GetDieIcon(string dieReasonId) => DieIcons.Find(icon => icon.Id == dieReasonId)?.Sprite ?? SpriteSkin;

    public IEnumerable<string> Check() =>
        new[] { SkinName, Description, LabelText }.SelectMany(text => TranslationKeys.Check(text, this)).Concat(CutOut.Check());
}
