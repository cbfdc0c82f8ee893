/*
 * Update adds up time and, once that exceeds the current delay, shows a sprite, may turn the
 * object, and draws the next delay. Show writes to whichever of the renderer and the image Start
 * found on the object.
 */
namespace FalseFloor.Game;

/// <summary>A flip-book for a sprite renderer or an image. At random, it alternates the first sprite with another.</summary>
public sealed class FrameByFrameEffect : Component, IContentCheck
{
    [Field] float minTimeDelay = 0;
    [Field] float maxTimeDelay = 0;
    [Field] bool allowRandomRotate = false;
    [Field] bool allowRandomSprite = false;
    [Field] Sprite?[] sprites = [];
    [Field] bool _useUnscaledTime = true;

    SpriteRenderer? _spriteRenderer;
    Image? _image;
    float timer;
    float delayTime;
    int currentId;

    public IEnumerable<string> Check() => sprites.Length == 0 ? ["A flip-book needs at least one sprite."] : [];

    protected override void Start()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _image = GetComponent<Image>();
    }

    protected override void Update()
    {
        timer += _useUnscaledTime ? Time.RealDeltaTime : Time.DeltaTime;
        // The delay is 0 at first, so the first sprite appears as soon as time has passed.
        if (timer <= delayTime)
            return;

        if (allowRandomSprite)
            currentId = currentId == 0 && sprites.Length > 1 ? Rng.Range(1, sprites.Length) : 0;
        Show(sprites[currentId]);
        if (allowRandomRotate)
            Transform.LocalRotation = Rng.Range(0, 360);
        // Moving on only after Show makes sprite 0 the first one: three sprites run 0, 1, 2, 0.
        if (!allowRandomSprite)
            currentId = (currentId + 1) % sprites.Length;

        timer = 0;
        delayTime = Rng.Range(minTimeDelay, maxTimeDelay);
    }

    void Show(Sprite? sprite)
    {
        _spriteRenderer?.Sprite = sprite;
        if (_image is null)
            return;

        _image.Sprite = sprite;
        // A null entry is a blank frame, as the image turns fully transparent. Any other tint on
        // the image is replaced by white here.
        _image.Color = Color.White.WithAlpha(sprite is null ? 0 : 1);
        _image.SetNativeSize();
    }
}
