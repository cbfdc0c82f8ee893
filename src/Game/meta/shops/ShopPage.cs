namespace KestrineGames.Platformer;

/// <summary>The widgets that the skin page and the hat page both have: a preview, its texts, an offer and a grid.</summary>
public sealed class ShopPage : Component
{
    [Field] Label _textLable = null!;
    [Field] Label _textDescription = null!;
    [Field] ScrollView _scrollRect = null!;
    [Field] GameObject _iconUp = null!;
    [Field] GameObject _iconDown = null!;
    [Field] float _upLimt = 1;
    [Field] float _downLimt = 0.5f;

    [Field] public SkinItemDisplay Preview { get; private set; } = null!;
    [Field] public ShopOffer Offer { get; private set; } = null!;
    [Field] public ToggleGroup ToggleGroup { get; private set; } = null!;

    public T AddCell<T>(Template template) where T : Component => template.Instantiate<T>(_scrollRect.Content);

    public void ScrollToSelectedItem(Component cell) => _scrollRect.CenterOn(cell.Transform);

    public void Reveal(Component cell) => _scrollRect.Reveal(cell.Transform);

    /// <param name="description">A translation key, shown as a quotation.</param>
    /// <param name="label">Shown as it stands.</param>
    public void DisplayContent(string description, string label)
    {
        _textDescription.Text = string.IsNullOrWhiteSpace(description) ? "" : $"\"{LocalizationController.Localize(description)}\"";
        _textLable.Text = label;
        LocalizationController.SetCustomFont(_textDescription);
        LocalizationController.SetCustomFont(_textLable);
    }

    // Every frame, since resizing the window changes what fits without moving the grid.
    protected override void LateUpdate() => ShowHideUpDownIcon(_scrollRect.NormalizedPosition);

    void ShowHideUpDownIcon(Vector2 position)
    {
        bool scrolls = _scrollRect.Content.Size.Y > _scrollRect.RectTransform.Rect.Size.Y;
        _iconDown.SetActive(scrolls && position.Y >= _downLimt);
        _iconUp.SetActive(scrolls && position.Y <= _upLimt);
    }
}
