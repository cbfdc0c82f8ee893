namespace Veloria.ScenesManager;

/// <summary>A screen for trying things out, which no flow of the game opens.</summary>
public sealed class TestController : Controller
{
    public const string TEST_SCENE_NAME = "Test";

    public override string SceneName() => TEST_SCENE_NAME;
}
