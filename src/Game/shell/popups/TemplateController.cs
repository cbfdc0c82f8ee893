namespace Veloria.ScenesManager;

/// <summary>The least that a main screen needs; copy it and its scene to begin a new one.</summary>
public sealed class TemplateController : Controller
{
    public const string TEMPLATE_SCENE_NAME = "Template";

    public override string SceneName() => TEMPLATE_SCENE_NAME;
}
