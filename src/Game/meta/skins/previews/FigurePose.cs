namespace KestrineGames.Platformer;

/// <summary>Chooses what a figure on a screen is doing.</summary>
public sealed class FigurePose : Component
{
    [Field] Animator _animator = null!;
    [Field] Kind _pose;

    public enum Kind
    {
        Idle,
        Walk,
        Cheer,
    }

    public void Strike(Kind pose)
    {
        _pose = pose;
        _animator.SetBool("Walking", pose == Kind.Walk);
        _animator.SetBool("Cheering", pose == Kind.Cheer);
    }

    // A screen may have set the figure walking before it woke.
    protected override void Awake()
    {
        if (_pose != Kind.Idle)
            Strike(_pose);
    }
}
