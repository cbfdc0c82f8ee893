using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>A popup that lists rewards. It only shows them: whoever opens it has paid them.</summary>
public sealed class LuckyGachaResultController : Controller
{
    public const string LUCKYGACHARESULT_SCENE_NAME = "LuckyGachaResult";

    [Field] ItemReceivedDisplay _itemReceivedDisplay = null!;

    public override string SceneName() => LUCKYGACHARESULT_SCENE_NAME;

    public override void OnActive(object? data)
    {
        if (data is Context context)
            _itemReceivedDisplay.Setup(new(context.Rewards));
    }

    /// <summary>The popup's input.</summary>
    public readonly record struct Context(ItemStack[] Rewards);
}
