/*
 * Gives tests a small vocabulary for building ground from scene text, spawning the player and
 * passing time with keys held. Ground comes first, since SpawnPlayer already runs frames, and
 * Player and what reads through it work only after that call. Hold, Peak and EachFrame advance the
 * game as they go.
 */
namespace FalseFloor.Tests;

/// <summary>A test with the real player template, steered through the real keys.</summary>
public abstract class PlayerTest : GameTest
{
    protected const float Tile = 0.64f;

    protected Character Player { get; private set; } = null!;
    protected PounceController Controller => Player.Controller;
    protected Vector2 Feet => Player.Transform.Position;
    protected bool IsGrounded => Controller.State.IsGrounded;

    /// <summary>
    /// Takes the lower left corner but writes the centre, so Solid(-10, -5, 10, 5) sits at (-5,
    /// -2.5) with its top at 0. Invariant formatting keeps a decimal comma from splitting a
    /// coordinate in two. The text in more joins the same object as further keys.
    /// </summary>
    protected static GameObject Solid(
        float left, float bottom, float width, float height, string more = "", string layer = "Platforms") =>
        Spawn(FormattableString.Invariant($$"""
            layer: {{layer}}
            at: [{{left + width / 2}}, {{bottom + height / 2}}]
            BoxCollider2D: {size: [{{width}}, {{height}}]}
            {{more}}
            """));

    protected static GameObject Zone(float left, float bottom, float width, float height, string more)
    {
        var zone = Solid(left, bottom, width, height, more, "Triggers");
        zone.RequireComponent<Collider2D>().IsTrigger = true;
        return zone;
    }

    protected static GameObject Floor() => Solid(-100, -1, 200, 1);

    /// <summary>
    /// No position is written, so the points serve as world coordinates.
    /// </summary>
    protected static GameObject Polygon(string points) => Spawn($"{{layer: Platforms, PolygonCollider2D: {{points: {points}}}}}");

    protected void SpawnPlayer(float x = 0, float y = 0, string more = "")
    {
        Player = Spawn(FormattableString.Invariant($"use: character/Player\nat: [{x}, {y}]\n{more}")).RequireComponent<Character>();
        // Tests that count frames must subtract these two.
        Driver.Step(2);
    }

    protected void Hold(Key key, float seconds)
    {
        Driver.KeyDown(key);
        Driver.Wait(seconds);
        Driver.KeyUp(key);
    }

    /// <summary>The greatest height that the feet reach in the coming frames.</summary>
    protected float Peak(int frames)
    {
        // Starting from the present height lets a fall return its starting point.
        float peak = Feet.Y;
        EachFrame(frames, () => peak = MathF.Max(peak, Feet.Y));
        return peak;
    }

    protected void EachFrame(int frames, Action action)
    {
        for (int i = 0; i < frames; i++)
        {
            Driver.Step();
            action();
        }
    }

    /// <summary>
    /// The list is live: it fills as events arrive, so call this before the action under test.
    /// </summary>
    protected static List<TEvent> Record<TEvent>() where TEvent : struct
    {
        var recorder = new Recorder<TEvent>();
        EventBus.AddListener(recorder);
        return recorder.Heard;
    }

    sealed class Recorder<TEvent> : IEventListener<TEvent> where TEvent : struct
    {
        public List<TEvent> Heard { get; } = [];

        public void OnTgEvent(TEvent e) => Heard.Add(e);
    }
}
