/*
 * Spawns panels from short text descriptions, plays their show animations on the stepped game
 * clock and checks both when they finish and what they leave behind. The callback given to Show
 * adds one to _ends, so the count tells an early, a missing and a repeated ending apart. Waits are
 * placed just before and just after a computed end.
 */
using Veloria.SimpleAnimation;

namespace FalseFloor.Tests;

public sealed class SimpleAnimTests : GameTest
{
    int _ends;

    [Fact]
    public void An_object_ends_once_after_its_longest_enabled_animation()
    {
        // The enabled slide is the longest: 0.2 of delay and 0.3 of movement end at 0.5 seconds,
        // while the fade is done at 0.2. The disabled scale of 9 seconds must not hold the end
        // back.
        var panel = Spawn("""
            rect: {at: [50, 0]}
            CanvasGroup: {}
            SimpleAnimObject: {}
            SimpleAnimFade: {triggerAnim: NotSet, timeDuration: 0.2}
            SimpleAnimSlideRelative: {triggerAnim: NotSet, timeDuration: 0.3, timeDelay: 0.2, posStart: [0, -200]}
            SimpleAnimScale: {enabled: false, hideOnAwake: false, timeDuration: 9}
            """);
        // The start offset is added to the resting place before Show is called: 0 - 200 gives
        // -200, and x stays 50.
        Assert.Equal(new Vector2(50, -200), panel.RectTransform.AnchoredPosition);

        panel.RequireComponent<SimpleAnimObject>().Show(() => _ends++);
        Driver.Wait(0.4f);
        Assert.Equal((0, 1f), (_ends, panel.RequireComponent<CanvasGroup>().Alpha));

        Driver.Wait(0.2f);
        Assert.Equal((1, new Vector2(50, 0)), (_ends, panel.RectTransform.AnchoredPosition));
    }

    [Fact]
    public void A_timeline_stretches_an_animation_over_its_clip_each_time_it_plays()
    {
        var root = Spawn("""
            SimpleAnimTimeline: {triggerAnim: NotSet, showPlayableDirector: In, hidePlayableDirector: Out}
            children:
              - {name: Box, SimpleAnimScale: {triggerAnim: NotSet, showEase: Linear}}
              - {name: In, SequencePlayer: {tracks: [{type: SimpleAnimTrack, binding: Box, clips: [{duration: 2}]}]}}
              - {name: Out, SequencePlayer: {}}
            """);
        for (int played = 1; played <= 2; played++)
        {
            root.RequireComponent<SimpleAnimTimeline>().Show(() => _ends++, immediately: false);
            // Linear easing makes the scale the share of the clip played, so 1 of 2 seconds gives
            // 0.5. The second round shows that the box starts again from nothing.
            Driver.Wait(1);
            Assert.Equal(0.5f, root.Transform.Find("Box")!.LocalScale.X, 0.02f);
            Driver.Wait(1.1f);
            Assert.Equal(played, _ends);
        }
    }

    /// <summary>
    /// Step A does not hold up the sequence with its 5 seconds. The wait of 0.5 and B's 0.2 make
    /// 0.7 seconds, which is 42 frames at 60 a second.
    /// </summary>
    [Theory]
    [InlineData(false, 42)]
    [InlineData(true, 0)]
    public void A_sequence_ends_with_its_last_step(bool immediately, int frames)
    {
        var root = Spawn("""
            SimpleAnimSequenceRunner:
              triggerAnim: NotSet
              showSequences: [{targetObject: A}, {sequenceType: Wait, waitDuration: 0.5}, {targetObject: B}]
            children:
              - {name: A, SimpleAnimObject: {}, SimpleAnimScale: {triggerAnim: NotSet, timeDuration: 5}}
              - {name: B, SimpleAnimObject: {}, SimpleAnimScale: {triggerAnim: NotSet, timeDuration: 0.2}}
            """);
        root.RequireComponent<SimpleAnimSequenceRunner>().Show(() => _ends++, immediately);
        Driver.WaitUntil(() => _ends == 1);

        Assert.Equal(frames, Time.FrameCount);
        Assert.Equal(Vector2.One, root.Transform.Find("B")!.LocalScale);
    }
}
