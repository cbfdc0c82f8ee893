/*
 * Holds skin ids as string constants whose text is the constant's own name, because of nameof.
 * Renaming a constant therefore changes the id as well, and an id that is already in a save, an
 * inventory entry or a table's name would no longer match it. Keep name and stored id in step.
 */
namespace KestrineGames.Platformer;

/// <summary>The ids of the core set of skins. The tables in "SODataSkin" are the full list.</summary>
public static class CharacterSkinId
{
    public const string Mummy = nameof(Mummy);
    public const string VietnamBoi = nameof(VietnamBoi);
    public const string Alien = nameof(Alien);
    public const string Astronaut = nameof(Astronaut);
    public const string Cactus = nameof(Cactus);
    public const string Cat = nameof(Cat);
    public const string Explorer = nameof(Explorer);
    public const string Frog = nameof(Frog);
    public const string Genie = nameof(Genie);
    public const string Knight = nameof(Knight);
    public const string Luchador = nameof(Luchador);
    public const string Ninja = nameof(Ninja);
    public const string Pancake = nameof(Pancake);
    public const string Parrot = nameof(Parrot);
    public const string Pharaoh = nameof(Pharaoh);
    public const string Piggy = nameof(Piggy);
    public const string Robot = nameof(Robot);
    public const string Rooster = nameof(Rooster);
    public const string Snail = nameof(Snail);
    public const string Zombie = nameof(Zombie);
}
