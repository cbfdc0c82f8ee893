namespace FalseFloor.Tests;

/// <summary>Writes its hooks into one list shared by the launch, as "name.Hook".</summary>
public class HookRecorder : Component
{
    static readonly List<string> s_hooks = [];

    [Field] public bool Throws { get; set; }

    /// <summary>The hooks that ran since the last call.</summary>
    public static string Drain()
    {
        string hooks = string.Join(' ', s_hooks);
        s_hooks.Clear();
        return hooks;
    }

    protected override void Awake() => Record("Awake");

    protected override void OnEnable() => Record("Enable");

    protected override void Start() => Record("Start");

    protected override void Update() => Record("Update");

    protected override void OnDisable() => Record("Disable");

    // These two write without a flush, so what the next launch reads proves the order of closing.
    protected override void OnApplicationQuit() => Preferences.SetString("closing", "Quit");

    protected override void OnDestroy()
    {
        Preferences.SetString("closing", $"{Preferences.GetString("closing")} Destroy".Trim());
        Record("Destroy");
    }

    void Record(string hook)
    {
        s_hooks.Add($"{Name}.{hook}");
        if (Throws)
            throw new InvalidOperationException($"{Name} failed");
    }
}
