namespace KestrineGames.Platformer;

/// <summary>Shows a sprite of the world in a widget, by pointing a camera at it that draws into a texture.</summary>
public sealed class SpriteRendererToUi : Component
{
    [Field] Camera renderCamera = null!;
    [Field] SpriteRenderer? spriteRenderer = null;
    [Field] Image _targetImage = null!;
    [Field] int _textureSize = 256;

    RenderTexture? renderTexture;

    protected override void Start()
    {
        renderTexture = new RenderTexture(new Vector2Int(_textureSize, _textureSize));
        renderCamera.TargetTexture = renderTexture;
        _targetImage.Texture = renderTexture;
        if (spriteRenderer is null)
            return;

        renderCamera.Transform.Position = spriteRenderer.Bounds.Center;
        renderCamera.OrthographicSize = spriteRenderer.Bounds.Height / 2;
    }

    protected override void OnDestroy() => renderTexture?.Dispose();
}
