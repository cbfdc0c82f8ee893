namespace FalseFloor.Tests;

public sealed class WobblyTextTests : GameTest
{
    // The home's title: a wave of six units at 1.6 radians a second moves its letters by about a tenth of a pixel a frame, and
    // the whole title is drawn again whenever one of them moves. The wave moves on only once a letter would have moved by a
    // quarter of a pixel, never lagging more than that behind the smooth wave, and only those frames are drawn.
    [Fact]
    public void A_slow_wave_moves_on_in_steps_of_a_quarter_pixel_and_only_those_frames_are_drawn()
    {
        const float height = 6, speed = 1.6f;
        var layout = Spawn("""
            rect: {}
            Canvas: {}
            children:
              - {rect: {size: [1000, 220]}, Label: {text: FALSE FLOOR, size: 148}, WobblyText: {val: 6, time: 1.6}}
            """).Transform.Children[0].GameObject.GetComponent<Label>()!.Layout;
        float quarterPixel = 0.25f / Canvas.ScaleFactor, step = quarterPixel / height;
        using var target = Driver.Capture();
        for (int frame = 0; frame < 30; frame++)
        {
            Driver.Step();
            Graphics.Draw(target);
        }
        Graphics.FinishPictures();
        Driver.Step();
        Graphics.Draw(target);

        float[] last = Lifts();
        int moved = 0;
        float firstPhase = Time.Elapsed * speed;
        for (int frame = 0; frame < 120; frame++)
        {
            Driver.Step();
            bool drawn = Graphics.Draw(target);
            float[] lifts = Lifts();
            float phase = Time.Elapsed * speed;
            for (int i = 0; i < lifts.Length; i++)
            {
                var box = layout.CharacterBounds(i);
                float smooth = height * (MathF.Sin(0.01f * box.Left + phase) + MathF.Sin(0.01f * box.Right + phase)) / 2;
                Assert.InRange(MathF.Abs(lifts[i] - smooth), 0, quarterPixel + 1e-3f);
            }
            bool moves = !lifts.AsSpan().SequenceEqual(last);
            Assert.Equal(moves, drawn);
            moved += moves ? 1 : 0;
            last = lifts;
        }

        // The steps that the phase passed, give or take the one that it was in at either end.
        int steps = (int)(MathF.Floor(Time.Elapsed * speed / step) - MathF.Floor(firstPhase / step));
        Assert.InRange(moved, steps - 1, steps + 1);
        Assert.InRange(moved, 10, 90);

        float[] Lifts() => [.. Enumerable.Range(0, layout.CharacterCount).Select(i => layout.EffectAt(i).Offset.Y)];
    }
}
