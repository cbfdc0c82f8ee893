namespace KestrineGames.Platformer;

/// <summary>Dresses the moving figure in a skin: its pieces, its animations and whatever extra objects the skin brings.</summary>
public class PlayerCharacterSkinRenderer : PlayerSkinRendererBase
{
    [Field] Animator _animator = null!;
    [Field] CutOutRig _rig = null!;

    readonly List<PlayerSkinComponent> _currentComponents = [];

    public Animator GetAnimator() => _animator;

    public override void SetupSkin(SO_DefineSkin skin)
    {
        _rig.Wear(skin.CutOut);
        _animator.Controller = skin.CharacterAnimator;
        ReplaceExtras(skin.AdditionalComponents);
    }

    void ReplaceExtras(List<Template> templates)
    {
        foreach (var extra in _currentComponents)
            extra.GameObject.Destroy();

        _currentComponents.Clear();
        foreach (var template in templates)
            _currentComponents.Add(template.Instantiate<PlayerSkinComponent>(_rig.Torso));
    }
}
