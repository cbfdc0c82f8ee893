/*
 * Checks the typewriter, the blinking cursor and the scrolling line by stepping the game and
 * comparing what happened at which frame or time. Handlers on the effects' events add short
 * entries to _events, which a test then compares as a whole. SpawnTypewriter subscribes before it
 * spawns the label, so that no early event is lost.
 */
using FalseFloor.Game;
using KestrineGames.Utils;

namespace FalseFloor.Tests;

public sealed class TextEffectTests : GameTest
{
    readonly List<string> _events = [];

    [Fact]
    public void The_typewriter_rests_at_punctuation_and_reports_all_but_the_last_character()
    {
        SpawnTypewriter();
        Driver.Wait(2);
        // Each entry is a character and its frame. Letters come 3 frames apart, but the comma is
        // reported 30 frames after the "i", once its rest is over. The closing full stop has no
        // entry, only "done".
        Assert.Equal("H@3 i@6 ,@36  @39 y@42 o@45 u@48 done@63", string.Join(' ', _events));
    }

    [Fact]
    public void A_right_click_hurries_the_typewriter_past_punctuation()
    {
        var label = SpawnTypewriter();
        Driver.Tap(Key.MouseRight);
        // Ten frames are far fewer than the 63 that the text needs at its normal pace.
        Driver.Step(10);
        Assert.Equal(8, label.MaxVisibleCharacters);
        Assert.False(label.RequireComponent<TypewriterEffect>().CurrentlySkipping);
    }

    [Fact]
    public void A_quick_skip_finishes_once_and_a_longer_text_starts_over()
    {
        var label = SpawnTypewriter();
        label.RequireComponent<TypewriterEffect>().Skip(quickSkipNeeded: true);
        Assert.Equal(8, label.MaxVisibleCharacters);
        // The wait gives the interrupted typing time to report again, which it must not do. The
        // single entry bears frame 0 because the skip came before any step.
        Driver.Wait(2);
        Assert.Equal(["done@0"], _events);

        label.Text = "And you, too.";
        Assert.Equal(1, label.MaxVisibleCharacters);
    }

    [Fact]
    public void The_typewriter_carries_on_after_being_hidden()
    {
        var label = SpawnTypewriter();
        label.GameObject.SetActive(false);
        Driver.Step();
        label.GameObject.SetActive(true);
        Driver.Wait(2);
        Assert.Equal(8, label.MaxVisibleCharacters);
    }

    [Fact]
    public void The_cursor_types_and_blinks_and_a_second_text_takes_over_cleanly()
    {
        var label = SpawnLabel("ab", "TypewriterCursorEffect: {}");
        Label.TextChanged += changed => _events.Add(changed.Text);
        Driver.Wait(0.8f);
        label.RequireComponent<TypewriterCursorEffect>().StartTyping("xy");
        Driver.Wait(0.8f);
        // The cursor is part of the text while typing and then comes and goes. No "ab" may appear
        // after the first "x|", or the earlier run would still be writing.
        Assert.Equal("a| ab| ab ab| x| xy| xy xy|", string.Join(' ', _events));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, -95)]
    public void Only_a_text_wider_than_its_mask_scrolls_and_it_starts_over_at_its_end(float excess, float xNearTheEnd)
    {
        var mask = Spawn("{rect: {}, TextScroller: {text: Words}, children: [{name: Words, rect: {}, Label: {text: A rather long line}}]}");
        var label = mask.GetComponentInChildren<Label>()!;
        // An excess of 0 makes the text fit exactly, so it must stay still. With 100 it moves 50
        // units a second: -95 after 1.9 seconds, then back near the start at 2.05.
        mask.RectTransform.Size = new Vector2(label.PreferredSize.X - excess, 60);

        Driver.Wait(1.9f);
        Assert.Equal(xNearTheEnd, label.RectTransform.AnchoredPosition.X, tolerance: 1f);
        Driver.Wait(0.15f);
        Assert.InRange(label.RectTransform.AnchoredPosition.X, -3, 0);
    }

    static Label SpawnLabel(string text, string effect) =>
        Spawn($"rect: {{size: [600, 100]}}\nLabel: {{text: '{text}'}}\n{effect}").RequireComponent<Label>();

    Label SpawnTypewriter()
    {
        TypewriterEffect.CharacterRevealed += character => _events.Add($"{character}@{Time.FrameCount}");
        TypewriterEffect.CompleteTextRevealed += () => _events.Add($"done@{Time.FrameCount}");
        return SpawnLabel("Hi, you.", "TypewriterEffect: {quickSkip: true}");
    }
}
