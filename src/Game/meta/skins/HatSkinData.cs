namespace KestrineGames.Platformer;

/// <summary>One hat. These tables live in "HatData".</summary>
public sealed class HatSkinData : DataAsset, IContentCheck
{
    [Field] public string DisplayName { get; private set; } = "";

    /// <summary>No renderer applies it: the skin says where a hat sits.</summary>
    [Field] public Vector2 Offset { get; private set; }

    /// <summary>Null for the bare head.</summary>
    [Field] public Sprite? HatSprite { get; private set; }

    [Field] public SO_DefineSkin.AcquireMethodEnum AcquireMethod { get; private set; }
    [Field] public int Cost { get; private set; }

    /// <summary>The shop lists lower values first.</summary>
    [Field] public int ShowPriority { get; set; }

    public string Id => Name;

    public IEnumerable<string> Check() => TranslationKeys.Check(DisplayName, this);
}
