namespace KestrineGames.Platformer;

/// <summary>The questions about layers and characters that stage objects share.</summary>
public static class GameUtils
{
    public static bool LayerInLayerMask(Layer layer, LayerMask layerMask) => layerMask.Contains(layer);

    public static bool IsPlayerCharacter(GameObject gameObject) =>
        gameObject.GetComponent<Character>() is { CharacterType: CharacterType.Player };

    /// <summary>The highest layer of the mask; -1 if it is empty or has its top bit set.</summary>
    public static int LayerMaskToLayer(LayerMask layerMask) => layerMask.Value > 0 ? int.Log2(layerMask.Value) : -1;

    /// <summary>Moves an object to the highest layer of a mask. A mask that names none is logged and changes nothing.</summary>
    public static void SetLayer(GameObject gameObject, LayerMask layerMask)
    {
        if (LayerMaskToLayer(layerMask) is >= 0 and var layer)
            gameObject.Layer = (Layer)layer;
        else
            Log.Warning($"'{gameObject.Name}' keeps its layer, because the mask names none.");
    }
}
