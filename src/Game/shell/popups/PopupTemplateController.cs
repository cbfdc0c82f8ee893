namespace Veloria.ScenesManager;

/// <summary>The least that a popup needs; copy it and its scene to begin a new one.</summary>
public sealed class PopupTemplateController : Controller
{
    public const string POPUPTEMPLATE_SCENE_NAME = "PopupTemplate";

    public override string SceneName() => POPUPTEMPLATE_SCENE_NAME;
}
