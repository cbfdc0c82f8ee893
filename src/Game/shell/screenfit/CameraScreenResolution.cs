/*
 * Keeps the reference width in view by deriving the camera's orthographic size from the window's
 * aspect, or, with _maintainWidth off, leaves the size alone and only shifts sideways. Awake
 * records the pivot's resting position and fits once. Later fits, on Screen.Resized and on each
 * Update if _updatePerFrame is set, start from that same rest, so shifts do not add up. The shake
 * calls only store their settings, which UpdateCam turns into movement.
 */
namespace FalseFloor.Game;

/// <summary>Fits a camera to the shape of the window, and shifts it so that a chosen edge stays put.</summary>
public sealed class CameraScreenResolution : Component
{
    /// <summary>
    /// Picks the windows that are refitted, while the others keep the reference size. With a
    /// reference aspect of 0.5625, WiderOnly refits a window of 0.75 and leaves one of 0.5 at size
    /// 6.4; ThinnerOnly does the reverse.
    /// </summary>
    public enum AspectRatioFilter
    {
        WiderOnly = -1,
        None = 0,
        ThinnerOnly = 1,
    }

    public enum CamState
    {
        still = 0,
        shaking = 1,
        shakingContinuously = 2,
    }

    [Field] Vector2 _referenceAspectRatio = new(9, 16);
    [Field] float _referenceOrthographicSize = 6.4f;
    [Field] bool _maintainWidth = true;
    [Field] AspectRatioFilter _aspectRatioFilter = AspectRatioFilter.None;

    /// <summary>1 keeps the top (or right) edge in place, -1 the bottom (or left) edge, and 0 the centre.</summary>
    [Field] int _adaptPosition;

    [Field] float _shakeMargin = 1;
    [Field] float _shakeTime = 1;
    [Field] Camera? _camera;
    [Field] Transform? _cameraPivot;
    [Field] bool _updatePerFrame;

    Vector2 _cameraPos;
    CamState _camState;
    float _timerShake;
    Vector2 _shakeDirection;

    public event Action<CameraScreenResolution, float>? onChangeOrthographicSize;

    public float ReferenceAspectRatio => _referenceAspectRatio.X / _referenceAspectRatio.Y;

    float DefaultWidth => _referenceOrthographicSize * ReferenceAspectRatio;
    float DefaultHeight => _referenceOrthographicSize;
    Camera Camera => _camera ??= Camera.Main ?? throw new LifecycleException($"{this} has no camera to fit.");
    Transform Pivot => _cameraPivot ??= Camera.Transform;
    /// <summary>
    /// An orthographic size is half the height in view. At size 7.2 against a reference of 6.4,
    /// with _adaptPosition 1, the camera drops by 0.8 and its top edge stays at 6.4.
    /// </summary>
    Vector2 VerticalShift => new(0, (DefaultHeight - Camera.OrthographicSize) * _adaptPosition);

    bool KeepsReferenceSize => _aspectRatioFilter switch
    {
        AspectRatioFilter.ThinnerOnly => Camera.Aspect > ReferenceAspectRatio,
        AspectRatioFilter.WiderOnly => Camera.Aspect < ReferenceAspectRatio,
        _ => false,
    };

    public void Init()
    {
        _cameraPos = Pivot.LocalPosition;
        UpdatePosAndSize();
    }

    public void UpdatePosAndSize()
    {
        if (_maintainWidth)
        {
            Camera.OrthographicSize = KeepsReferenceSize ? _referenceOrthographicSize : GetOrthographicSize();
            Pivot.LocalPosition = _cameraPos + VerticalShift;
        }
        else
        {
            // Both terms are half widths: 3.6 against 4.8 moves the camera by -1.2, which leaves
            // the right edge at 3.6 when _adaptPosition is 1.
            Pivot.LocalPosition = _cameraPos + new Vector2((DefaultWidth - Camera.ViewSize.X / 2) * _adaptPosition, 0);
        }
        onChangeOrthographicSize?.Invoke(this, Camera.OrthographicSize);
    }

    /// <summary>
    /// The reference half width is 6.4 * 9 / 16 = 3.6, so an aspect of 0.5 needs a size of 7.2 to
    /// show it.
    /// </summary>
    public float GetOrthographicSize() => DefaultWidth / Camera.Aspect;

    public float GetScaleRatio() => ReferenceAspectRatio / Camera.Aspect;

    public float GetAdaptDelta() => (DefaultHeight - GetOrthographicSize()) * _adaptPosition;

    /// <summary>Moves nothing unless the caller runs <see cref="UpdateCam"/> every frame.</summary>
    public void ShakeCam(Vector2 initialDirection, float? shakeMargin = null, float? shakeTime = null) =>
        BeginShake(CamState.shaking, initialDirection, shakeMargin, shakeTime);

    public void ShakeCamContinuously(Vector2 initialDirection, float? shakeMargin = null, float? shakeTime = null) =>
        BeginShake(CamState.shakingContinuously, initialDirection, shakeMargin, shakeTime);

    public void UpdateCam()
    {
        if (_camState == CamState.still)
        {
            RefitIfAsked();
            return;
        }

        _timerShake += Time.DeltaTime;
        Transform.LocalPosition = _cameraPos + VerticalShift + (_camState == CamState.shaking
            ? ShakeMotion.Decaying(_shakeDirection, _shakeMargin, _shakeTime, _timerShake)
            : ShakeMotion.Steady(_shakeDirection, _shakeMargin, _shakeTime, _timerShake));
        // Once the time is up, Decaying multiplies the offset by zero, so the camera is already
        // back at rest here. A continuous shake does not end this way.
        if (_camState == CamState.shaking && _timerShake >= _shakeTime)
            (_timerShake, _camState) = (0, CamState.still);
    }

    protected override void Awake()
    {
        Init();
        Screen.Resized += UpdatePosAndSize;
    }

    protected override void Update() => RefitIfAsked();

    protected override void OnDestroy() => Screen.Resized -= UpdatePosAndSize;

    void RefitIfAsked()
    {
        if (_updatePerFrame)
            UpdatePosAndSize();
    }

    void BeginShake(CamState state, Vector2 direction, float? margin, float? time) =>
        (_camState, _shakeDirection, _shakeMargin, _shakeTime) = (state, direction, margin ?? _shakeMargin, time ?? _shakeTime);
}
