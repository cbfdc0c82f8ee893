namespace KestrineGames.Utils;

/// <summary>Writes to the <see cref="DebugInfoSignal"/> of any component's object. Outside a debug build it does nothing.</summary>
public static class DebugInfoSignalManager
{
    public static DebugInfoSignal? GetSignal(Component sender) =>
        Application.IsDebug ? sender.GetComponent<DebugInfoSignal>() ?? sender.GameObject.AddComponent<DebugInfoSignal>() : null;

    public static void SetDisplayValue(Component sender, string label, object? value) => GetSignal(sender)?.SetDisplayValue(label, value);

    public static void Log(Component sender, object? data) => GetSignal(sender)?.Log(data);
}
