namespace Veloria.Utils;

/// <summary>A long text that stays, whatever scene comes, until it is closed.</summary>
public sealed class ErrorDialog : Component
{
    [Field] Label errorText = null!;

    public void SetText(string text) => errorText.Text = text;

    public void AddText(string text) => errorText.Text += text;

    public void Close() => GameObject.Destroy();

    protected override void Start() => GameObject.KeepAcrossScenes();
}
