namespace FalseFloor.Playtest;

/// <summary>What a player would see, in the shape in which it is printed.</summary>
static class GameState
{
    public static object Of(GameDriver driver) => new
    {
        scenes = Scenes.Loaded.Select(scene => scene.Name).ToList(),
        timeScale = Time.Scale,
        texts = driver.Texts,
        buttons = driver.Buttons,
    };
}
