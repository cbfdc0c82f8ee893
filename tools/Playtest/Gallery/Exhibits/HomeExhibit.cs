/*
 * Puts a last played stage and a spin already shown into the save, then opens one of the home
 * scenes under its preset. Prepare runs between start-up and Open, so the scene finds this state
 * when it loads. Nested classes that override Prepare call the base first and add to it, and those
 * that share a scene override Name to keep their pictures apart.
 */
using KestrineGames.Common;
using KestrineGames.Platformer;
using KestrineGames.UserSaveData;
using Veloria.LocalizationTool;

namespace FalseFloor.Playtest;

/// <summary>A home screen as a player sees it who has come some way, and has been offered the spin already.</summary>
abstract class HomeExhibit(string scene, string? preset, int stage) : Exhibit(scene)
{
    /// <summary>
    /// Null leaves the config that the driver already has, since Show replaces it only with a
    /// value.
    /// </summary>
    public override string? Config => preset;

    protected override void Prepare(GameDriver driver)
    {
        UserStageProgress.SetLastPlayedStage(GameMode.Basic, stage);
        UserSpin.Instance.Data.ShowSpinInHomeTimes = 1;
    }

    sealed class Plain() : HomeExhibit("Home", null, 7);

    sealed class Christmas() : HomeExhibit("HomeChristmas", "christmas", 40);

    sealed class Ramadan() : HomeExhibit("HomeRamadan", "ramadan", 7);

    sealed class HalloweenLocked() : HomeExhibit("HomeHalloween", "halloween", 7)
    {
        /// <summary>
        /// Same scene and preset as Halloween below, but at stage 7 instead of 40 and with no
        /// Halloween stage completed.
        /// </summary>
        public override string Name => "HomeHalloween-locked";
    }

    sealed class Halloween() : HomeExhibit("HomeHalloween", "halloween", 40)
    {
        protected override void Prepare(GameDriver driver)
        {
            base.Prepare(driver);
            UserStageProgress.CompleteStage(3, GameMode.Halloween);
        }
    }

    /// <summary>The language whose words run longest, on the screen with the most labels in small boxes, the ads' among them.</summary>
    sealed class German() : HomeExhibit("Home", null, 7)
    {
        public override string Name => "Home-German";

        protected override void Prepare(GameDriver driver)
        {
            base.Prepare(driver);
            // The language changes before the home scene opens, so its labels are first filled in
            // German.
            LocalizationController.SetLanguage(SupportedLanguage.german);
        }
    }

    /// <summary>The Halloween bar above the tallest hat, which it must not touch.</summary>
    sealed class HalloweenHat() : HomeExhibit("HomeHalloween", "halloween", 40)
    {
        const string TallestHat = "hat_wizard";

        public override string Name => "HomeHalloween-hat";

        protected override void Prepare(GameDriver driver)
        {
            base.Prepare(driver);
            UserCharacterSkin.GiveHat(TallestHat);
            UserCharacterSkin.SetCurrentHat(TallestHat);
        }
    }

    sealed class Leaderboard() : HomeExhibit("Home", null, 14)
    {
        public override string Name => "Home-leaderboard";

        protected override void Pose(GameDriver driver)
        {
            base.Pose(driver);
            // Popups are closed before the click, so that none lies over the gravestone. The
            // second base pose gives what the click opens its own time to settle.
            driver.ClosePopups();
            GameStageConfig.Instance!.MaxStage = 245;
            driver.ClickWhenReady("Gravestone");
            base.Pose(driver);
        }
    }

    sealed class PortalIntroduction() : HomeExhibit("Home", null, 40)
    {
        public override string Name => "Home-portal";

        protected override void Prepare(GameDriver driver)
        {
            base.Prepare(driver);
            RemoteConfigValue.AdventureIntroduce = RemoteConfigValue.AdventureIntroduceType.Tutorial;
        }

        /// <summary>
        /// Takes the place of the base pose, so the wait is 4 seconds in all, not 4 on top of 2.5.
        /// </summary>
        protected override void Pose(GameDriver driver) => driver.Wait(4);
    }
}
