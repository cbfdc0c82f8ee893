namespace KestrineGames.Utils;

/// <summary>Lets an on-screen button hold an input action, alongside the keys and the gamepad.</summary>
public sealed class OnScreenControlEx : Component, IContentCheck
{
    /// <summary>The name of the action, such as Left or Jump.</summary>
    [Field] public string ControlPath { get; set; } = "";

    public void SendInput(float value) => Input.FindAction(ControlPath)?.Feed(value);

    public IEnumerable<string> Check() => Input.FindAction(ControlPath) is null ? [$"There is no action '{ControlPath}'."] : [];
}
