using Veloria.SimpleAnimation;

namespace Veloria.ScenesManager;

/// <summary>How a popup, or its shield, comes and goes.</summary>
public class SceneAnimation : Component
{
    [Field] SimpleAnimObject _animObject = null!;
    [Field] bool _showInstantly;
    [Field] bool _hideInstantly;

    public virtual void Show(Action? onEndShow) => _animObject.Show(onEndShow, _showInstantly);

    public virtual void Hide(Action? onEndHide) => _animObject.Hide(onEndHide, _hideInstantly);
}
