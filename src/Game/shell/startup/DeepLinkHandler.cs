/*
 * Maps the path of a link to a screen and opens it once the scene manager can take a change. The
 * base class parses the link and calls HandleLink only if CanLoadScene allows it.
 */
using System.Collections.Specialized;
using Veloria.ScenesManager;

namespace KestrineGames.Utils;

/// <summary>The screens that a link can open. It outlives the splash, for links that arrive later.</summary>
public sealed class DeepLinkHandler : DeepLinkHandlerBase
{
    protected override void Awake()
    {
        GameObject.KeepAcrossScenes();
        base.Awake();
    }

    protected override bool CanLoadScene() => Manager.Object.GetState() != ManagerObject.State.SHIELD_FADE_IN;

    protected override bool HandleLink(string sceneName, NameValueCollection? data)
    {
        Action? openTarget = sceneName switch
        {
            GamePlatformerController.GAMEPLATFORMER_SCENE_NAME => () => GamePlatformerController.LoadGameScene(),
            LuckyGachaController.LUCKYGACHA_SCENE_NAME_DEFAULT => () => Manager.Load(LuckyGachaController.LUCKYGACHA_SCENE_NAME),
            _ => null,
        };
        if (openTarget is not null)
            StartRoutine(CoLoadTargetScene(openTarget));
        // True means that the path is known and the routine has started, not that the screen is
        // open.
        return openTarget is not null;
    }

    IEnumerator<Wait> CoLoadTargetScene(Action openTarget)
    {
        // Checked again here, because the routine must not load during a shield fade-in.
        while (!CanLoadScene())
            yield return Wait.Frame;
        openTarget();
    }
}
