/*
 * Runs the hint button of the HUD and holds the rules for paying that the hint popup shares. Setup
 * keeps the session and decides whether the button shows; a click opens the popup with that
 * session. Unlock takes an item or an ad, saves the hint as shown and then calls back, so that the
 * caller can redraw from the save. Before Setup there is no session, and the refresh and reward
 * methods do nothing.
 */
using Veloria.ScenesManager;
using static KestrineGames.Platformer.GamePlatformerController;

namespace KestrineGames.Platformer;

/// <summary>The HUD's hint button, which is offered once a stage that has a hint has been lost twice.</summary>
public sealed class HintTextIngame : Component
{
    public const int ShowHintDefeatCount = 2;

    [Field] Button _hintButton = null!;
    [Field] GameObject _adIcon = null!;

    public GameSessionData? SessionData { get; private set; }

    public static bool HasFreeHint() => UserInventory.GetItemOwnedAmount(ItemsId.HintItemId) > 0;

    /// <summary>
    /// Tells only whether the stage has a text entry, and hands no text back.
    /// </summary>
    public static bool LoadText(int stageId, GameMode mode) => GameDatabase.GetHintText(stageId, mode) is not null;

    public void Setup(GameSessionData sessionData, out bool canShowHint)
    {
        // Has to come before RefreshHintState, which returns without a session.
        SessionData = sessionData;
        if (RemoteConfigValue.HintEnabled)
            RefreshHintState();

        // Both conditions are needed: 2 defeats and a text entry show the button, while 1 defeat
        // or a missing entry hides it. The text counts even where hints are shown as pictures.
        canShowHint = SaveOf(sessionData).defeatCountBeforeWin >= ShowHintDefeatCount && LoadText(sessionData.StageId, sessionData.Mode);
        ToggleHintButton(canShowHint);
        if (canShowHint)
            AdsUtils.LogRewardedButtonShown(PlacementIDs.ShowHint_Reward);
    }

    public void RefreshHintState()
    {
        // NotSet leaves the icon as it is. ShowButton shows it when no item is owned, and any
        // other state hides it.
        if (SessionData is not null && SaveOf(SessionData).hintState is not HintIngameState.NotSet and var state)
            ToggleAdIcon(state == HintIngameState.ShowButton && !HasFreeHint());
    }

    public void OnClick()
    {
        // Comparing with true lets a missing controller count as a game that has not ended.
        if (GamePlatformerController.Instance?.HasGameEnded() != true)
            ShowHint();
    }

    public void OnGetHintRewardButton()
    {
        if (SessionData is null)
            return;

        Unlock(SessionData, onUnlocked: () =>
        {
            RefreshHintState();
            ShowHint();
        });
    }

    public void ShowHint() => Manager.Add(HintPopupController.HINTPOPUP_SCENE_NAME, SessionData);

    public void ToggleHintButton(bool shown) => _hintButton.GameObject.SetActive(shown);

    public void ToggleAdIcon(bool shown) => _adIcon.SetActive(shown);

    internal static StageSaveData SaveOf(GameSessionData session) => UserStageProgress.GetStageSave(session.StageId, session.Mode);

    /// <summary>Pays for a stage's hint with an item or else an ad. The hint is saved before the item is spent.</summary>
    internal static void Unlock(GameSessionData session, Action onUnlocked)
    {
        if (HasFreeHint())
        {
            // The callback runs inside this call, so with 1 item owned it still sees 1, and the
            // count falls to 0 afterwards.
            Give();
            UserInventory.AddItem(ItemsId.HintItemId, -1);
            return;
        }

        AdsUtils.ShowRewardAd(PlacementIDs.ShowHint_Reward, earned =>
        {
            // Without the reward nothing is saved or called, and the hint stays locked.
            if (earned)
                Give();
        });

        void Give()
        {
            // The state is written before the callback because both callers redraw from SaveOf.
            SaveOf(session).hintState = HintIngameState.ShowHint;
            UserStageProgress.Instance.Save();
            onUnlocked();
        }
    }
}
