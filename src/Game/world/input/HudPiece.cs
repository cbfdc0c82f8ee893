namespace KestrineGames.Platformer;

/// <summary>Marks a piece of the HUD so that a stage's tricks can find it.</summary>
public sealed class HudPiece : Component
{
    [Field] UiType _uiType;

    public static GameObject? Find(UiType uiType) =>
        Scenes.FindAll<HudPiece>(includeInactive: true).Find(piece => piece._uiType == uiType)?.GameObject;
}
