namespace KestrineGames.Platformer;

/// <summary>An ability that knows the character's picture and its neighbouring abilities, also when it sits on a child.</summary>
public abstract class CharacterAbilityEx : CharacterAbility
{
    protected SpriteRenderer? SpriteRenderer { get; private set; }
    protected CharacterGravity? CharacterGravity { get; private set; }
    protected CharacterHorizontalMovement? CharacterHorizontalMovement { get; private set; }

    protected override void Initialization()
    {
        if (GetComponentInParent<Character>() is not { } character)
            return;

        SpriteRenderer = character.CharacterModel?.GameObject.GetComponentInChildren<SpriteRenderer>();
        CharacterGravity = character.FindAbility<CharacterGravity>();
        CharacterHorizontalMovement = character.FindAbility<CharacterHorizontalMovement>();
    }
}
