/*
 * Checks how cameras, canvases and widgets adapt to the screen, and how the camera shake starts,
 * holds and ends. A test spawns its objects, changes Screen or calls Request, lets frames pass
 * where needed and then reads positions and sizes. Request sends the shake as a game event and
 * holds no reference to the shaker, so SpawnShaker has to come first.
 */
namespace FalseFloor.Tests.Shell;

public sealed class ScreenFitTests : GameTest
{
    /// <summary>
    /// The design has a half height of 6.4 and a half width of 3.6. Keeping the width at 900 x 1950
    /// needs a size of 3.6 * 1950 / 900 = 7.8, and the position moves by 6.4 - 7.8 = -1.4 to keep
    /// the top edge in place. With maintainWidth off, the half width shrinks to 6.4 * 900 / 1950 =
    /// 2.954, and x moves by the missing 0.646.
    /// </summary>
    [Theory]
    [InlineData(900, 1950, "", 7.8f, 0, -1.4f)]
    [InlineData(900, 1200, "", 4.8f, 0, 1.6f)]
    [InlineData(900, 1200, "aspectRatioFilter: ThinnerOnly", 6.4f, 0, 0)]
    [InlineData(900, 1950, "aspectRatioFilter: WiderOnly", 6.4f, 0, 0)]
    [InlineData(900, 1950, "maintainWidth: false", 6.4f, 0.646f, 0)]
    public void TheCameraIsRefittedOnAResize(int width, int height, string settings, float size, float x, float y)
    {
        var camera = Spawn($"{{Camera: {{}}, CameraScreenResolution: {{adaptPosition: 1, {settings}}}}}").RequireComponent<Camera>();
        // The resize comes after the spawn, so a fit made only on waking would fail here.
        Screen.Resize(new(width, height));

        Assert.Equal(size, camera.OrthographicSize, 0.001f);
        Assert.True(Vector2.Distance(new(x, y), camera.Transform.Position) < 0.001f);
    }

    [Fact]
    public void ObjectsKeepTheirSizeAndPlaceOnATallScreen()
    {
        Screen.Resize(new(900, 1950));
        var root = Spawn("""
            children:
              - {name: Eye, tag: MainCamera, Camera: {}, CameraScreenResolution: {camera: ., adaptPosition: 1}}
              - {name: Kept, KeepScale: {cameraScreenResolution: Eye}}
              - {name: Corner, PositionRelativeToScreen: {relativePosRatio: [1, 1]}}
            """).Transform;
        Driver.Step();

        // The scale is the camera's growth, 7.8 / 6.4. The corner stays at (3.6, 6.4) because the
        // top edge is still -1.4 + 7.8 = 6.4.
        Assert.Equal(1.21875f, root.Find("Kept")!.LocalScale.X, 0.001f);
        Assert.Equal(-1.4f, root.Find("Kept")!.Position.Y, 0.001f);
        Assert.True(Vector2.Distance(new(3.6f, 6.4f), root.Find("Corner")!.Position) < 0.001f);
    }

    [Fact]
    public void ASingleShakeIgnoresAStopHoldsInAPauseAndEndsAtRestOnAMovedRig()
    {
        var shaker = SpawnShaker();
        Request(CameraShaker.CamState.shaking, 0.5f);
        // This stop arrives before the first frame of the shake and must be ignored; the
        // deflection checked below proves that the shake went on.
        Request(CameraShaker.CamState.fadeOutShaking, 0);
        Driver.Step();
        var deflected = shaker.Transform.LocalPosition;
        Assert.InRange(deflected.Y, -0.14f, -0.07f);

        // With the time scale at zero, frames still pass, but the deflection must neither decay
        // nor jump.
        Time.Scale = 0;
        Driver.Step(5);
        Assert.Equal(deflected, shaker.Transform.LocalPosition);

        Time.Scale = 1;
        // The rig moves in the middle of the shake, so rest has to mean the parent's new position
        // and not a world position remembered from the start.
        shaker.Transform.Parent!.Position = new Vector2(5, 0);
        Driver.Wait(0.55f);
        Assert.Equal((CameraShaker.CamState.still, new Vector2(5, 0)), (shaker.camState, shaker.Transform.Position));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AContinuousShakeAndItsRumbleLastUntilTheyAreFadedOut(float period)
    {
        var shaker = SpawnShaker();
        var rumble = shaker.RequireComponent<AudioSource>();
        Request(CameraShaker.CamState.shakingContinuously, period);
        // Two seconds exceed both periods, so the time given does not limit a continuous shake.
        Driver.Wait(2);
        Assert.Equal((CameraShaker.CamState.shakingContinuously, 1), (shaker.camState, rumble.Volume));
        Assert.True(shaker.Transform.Position.Length() < 1);

        Request(CameraShaker.CamState.fadeOutShaking, 0.5f);
        // The fade takes 0.5 seconds: after 0.3 it is still running, and a second later both the
        // movement and the rumble must be over.
        Driver.Wait(0.3f);
        Assert.Equal(CameraShaker.CamState.fadeOutShaking, shaker.camState);
        Driver.Wait(1);
        Assert.Equal((Vector2.Zero, 0, false), (shaker.Transform.Position, rumble.Volume, rumble.IsPlaying));
    }

    [Fact]
    public void ANewSafeAreaRefitsEveryCanvasWithoutCountingAsANewResolution()
    {
        const string canvas = "{rect: {}, Canvas: {}, CanvasSafeAreaResizer: {safeAreaTransform: Safe}, children: [{name: Safe}]}";
        GameObject[] canvases = [Spawn(canvas), Spawn(canvas)];
        int changes = 0;
        // Two canvases listen for the change, yet one resize must raise this event once and not
        // once per canvas.
        CanvasSafeAreaResizer.OnResolutionOrOrientationChanged += () => changes++;
        Screen.SafeArea = new Rect(new(128, 0), new(1280, 720));
        Driver.Step();

        // The left inset of 128 on a width of 1280 becomes an anchor of 0.1.
        Assert.All(canvases, each => Assert.Equal(new Vector2(0.1f, 0), each.Transform.Find("Safe")!.GameObject.RectTransform.AnchorMin));
        Assert.Equal(0, changes);

        Screen.Resize(new(540, 960));
        Driver.Step();
        Assert.Equal(1, changes);
    }

    [Theory]
    [InlineData(RemoteConfigValue.BannerPosition.Bottom, 200)]
    [InlineData(RemoteConfigValue.BannerPosition.TopRight, 40)]
    public void AWidgetMakesWayOnlyForABannerAtTheBottom(RemoteConfigValue.BannerPosition banner, float y)
    {
        RemoteConfigValue.BannerPos = banner;
        var widget = Spawn("{rect: {at: [0, 40]}, UiRemoteConfigBannerBottom: {anchoredPositionNew: [0, 200]}}");
        Driver.Step();
        Assert.Equal(y, widget.RectTransform.AnchoredPosition.Y);
    }

    /// <summary>
    /// The meaning of the time depends on the state: it is the length of a single shake or of a
    /// fade.
    /// </summary>
    static void Request(CameraShaker.CamState state, float time) =>
        GameEvent.Trigger(GameEvent.EventType.ShakeCamera, new CameraShaker.Parameter(-Vector2.UnitY, 0.25f, time, state));

    CameraShaker SpawnShaker()
    {
        var rig = Spawn("use: shell/StageCamera");
        Driver.Step();
        return rig.GetComponentInChildren<CameraShaker>()!;
    }
}
