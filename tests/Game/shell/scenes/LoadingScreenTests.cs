/*
 * Checks that showing and hiding the wipe screen can overlap without losing a callback or leaving
 * it half open. Opening is the width of the wipe's circle, where 0 means fully closed, and the
 * callbacks write to _calls so that their order can be compared.
 */
using KestrineGames.Utils;
using Veloria.Utils;

namespace FalseFloor.Tests;

public sealed class LoadingScreenTests : GameTest
{
    readonly List<string> _calls = [];

    static GameObject Wipe => LoadingAnywhere.GetCachedLoadingScreen(LoadingAnywhere.WipePath)!.GameObject;
    static float Opening => Wipe.GetComponentInChildren<CircleOpening>()!.RectTransform.Size.X;

    [Fact]
    public void A_wipe_hidden_at_once_still_closes_fully_first_even_while_paused()
    {
        // With time stopped, the wipe finishes only if it runs on unscaled time.
        Time.Scale = 0;
        // The width is read inside the callback, so the text records how far the wipe had closed
        // at that moment.
        LoadingAnywhere.Show(LoadingAnywhere.WipePath, () => _calls.Add($"shown at {Opening}"));
        LoadingAnywhere.Hide(LoadingAnywhere.WipePath, () => _calls.Add("hidden"));
        Driver.Wait(2);

        Assert.Equal(["shown at 0", "hidden"], _calls);
        Assert.False(Wipe.ActiveSelf);
    }

    /// <summary>
    /// The hide is interrupted just after its start and again further in. Its callback still runs,
    /// ahead of the new one, and the screen ends closed and opaque.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(17)]
    public void A_show_cancels_a_running_hide_and_keeps_both_callbacks(int framesIntoHide)
    {
        LoadingAnywhere.Show(LoadingAnywhere.WipePath);
        Driver.Wait(1);
        LoadingAnywhere.Hide(onHide: () => _calls.Add("hidden"));
        Driver.Step(framesIntoHide);
        LoadingAnywhere.Show(LoadingAnywhere.WipePath, () => _calls.Add("shown"));
        Driver.Wait(2);

        Assert.Equal(["hidden", "shown"], _calls);
        Assert.Equal((true, 0f, 1f), (Wipe.ActiveSelf, Opening, Wipe.RequireComponent<CanvasGroup>().Alpha));
    }

    [Theory]
    [InlineData(null, "No loading screen is showing")]
    [InlineData("X", "does not contain key 'X'")]
    public void Hiding_nothing_warns_and_still_calls_back(string? path, string warning)
    {
        // No frame is stepped afterwards, so the callback has to run within the call itself.
        LoadingAnywhere.Hide(path, () => _calls.Add("hidden"));

        Assert.Single(_calls);
        Assert.True(Driver.HasLogged(warning));
    }
}
