using Veloria.ScenesManager;

namespace FalseFloor.Tests;

/// <summary>A screen that writes its hooks, under the name it was given as data, into one list.</summary>
public sealed class ProbeController : Controller
{
    public static List<string> Calls { get; } = [];

    public string Id { get; private set; } = "";

    public override string SceneName() => GameObject.Scene!.Name;

    public override void OnActive(object? data)
    {
        Id = (string?)data ?? "first";
        Calls.Add($"{Id}.active");
        if (Id == "faulty")
            throw new InvalidOperationException("The screen failed.");
    }

    public override void OnShown() => Calls.Add($"{Id}.shown");

    public override void OnHidden() => Calls.Add($"{Id}.hidden");

    public override void OnReFocus() => Calls.Add($"{Id}.refocus");
}
