namespace FalseFloor.Services;

/// <summary>The store's question to the player: buy or cancel. It lies above the game and outlives its scenes.</summary>
public sealed class StoreDialog : Component
{
    const string TemplatePath = "store/StoreDialog";

    readonly TaskCompletionSource<bool> _answer = new();

    [Field] Canvas _canvas = null!;
    [Field] Image _icon = null!;
    [Field] Label _price = null!;

    /// <summary>Given the product's title, for whatever translates and shows it.</summary>
    [Field] WiredEvent<string> _onTitle = new();

    public void OnBuy() => Answer(true);

    public void OnCancel() => Answer(false);

    internal static Task<bool> AskAsync(ProductMetadata product)
    {
        var dialog = Resources.Load<Template>(TemplatePath).Instantiate<StoreDialog>();
        dialog.GameObject.KeepAcrossScenes();
        dialog._icon.Sprite = product.Icon;
        dialog._price.Text = product.LocalizedPriceString;
        dialog._onTitle.Invoke(product.Title);
        return dialog._answer.Task;
    }

    protected override void Update()
    {
        if (Input.Back.Pressed && _canvas.HasKeys)
            OnCancel();
    }

    void Answer(bool buy)
    {
        GameObject.Destroy();
        _answer.TrySetResult(buy);
    }
}
