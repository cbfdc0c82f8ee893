/*
 * Opens the message popup with yes and no as its answers; the text is localized when Data is read,
 * which is after start-up.
 */
using Veloria.LocalizationTool;
using Veloria.ScenesManager;

namespace FalseFloor.Playtest;

/// <summary>The message popup, asking a question.</summary>
sealed class QuestionExhibit() : Exhibit(PopupController.POPUP_SCENE_NAME)
{
    protected override object Data => new PopupData(PopupType.YES_NO, LocalizationController.Localize("Are you sure?"));
}
