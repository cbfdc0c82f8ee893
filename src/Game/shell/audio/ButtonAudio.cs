namespace Veloria.AudioUtils;

/// <summary>Gives a button a sound of its own, in place of the usual tap.</summary>
public sealed class ButtonAudio : Component
{
    [Field] AudioClip? _buttonSound = null;

    public void Play()
    {
        if (_buttonSound is null)
            AudioManager.Instance.PlayButtonTapSfx();
        else
            AudioManager.Instance.PlaySfx(_buttonSound);
    }

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(Play);
}
