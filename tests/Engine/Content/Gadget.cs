/*
 * Gives the content tests a target whose state shows what was loaded and which wired calls ran:
 * Add changes Count by a known amount, and Fail throws with a message that can be found in the
 * log.
 */
namespace FalseFloor.Tests;

/// <summary>A component with one field of each kind that content can set.</summary>
public sealed class Gadget : Component
{
    [Field] public int Count { get; set; }
    [Field] public string Words { get; set; } = "";
    [Field] public Vector2 Offset { get; set; }
    [Field] public LoadSceneMode Mode { get; set; }
    [Field] public List<float> Weights { get; set; } = [];
    [Field] public Gadget? Partner { get; set; }
    [Field] public Template? Spawns { get; set; }
    [Field] public WiredEvent OnUse { get; set; } = new();

    public void Add(int amount) => Count += amount;

    public void Fail(string message) => throw new InvalidOperationException(message);
}
