/*
 * Runs the base jump first, then notifies listeners only if JumpHappenedThisFrame is true
 * afterwards.
 */
namespace KestrineGames.Platformer;

/// <summary>A jump that announces itself.</summary>
public sealed class CharacterJumpEx : CharacterJump
{
    public event Action? OnJumpStart;

    public override void JumpStart()
    {
        base.JumpStart();
        if (JumpHappenedThisFrame)
            OnJumpStart.InvokeEach();
    }
}
