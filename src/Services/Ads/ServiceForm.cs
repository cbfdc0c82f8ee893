namespace FalseFloor.Services;

/// <summary>A form that the ad network lays over the game: the consent form, the privacy options or the inspector.</summary>
public sealed class ServiceForm : Component
{
    [Field] Label? _details;

    Action<bool>? _onAnswered;

    public void Answer(bool agreed)
    {
        GameObject.Destroy();
        _onAnswered?.Invoke(agreed);
        _onAnswered = null;
    }

    internal static ServiceForm Open(string address, Action<bool> onAnswered)
    {
        var form = Resources.Load<Template>(address).Instantiate<ServiceForm>();
        form.GameObject.KeepAcrossScenes();
        form._onAnswered = onAnswered;
        return form;
    }

    internal void SetDetails(string text) => _details?.Text = text;

    protected override void Update()
    {
        if (Input.Back.Pressed)
            Answer(agreed: false);
        Input.Back.Consume();
    }
}
