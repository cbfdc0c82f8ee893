namespace FalseFloor.Playtest;

// Pictures of the running game.
public sealed partial class GameDriver
{
    /// <summary>Draws the present frame and saves it as a PNG.</summary>
    public void Shot(string path)
    {
        using var picture = Capture();
        picture.SavePng(path);
    }

    /// <summary>
    /// Draws the present frame into a texture, which the caller disposes of. Pictures of sprites that are still being made
    /// elsewhere are waited for first, so that no shot depends on how busy the machine is.
    /// </summary>
    public RenderTexture Capture()
    {
        Graphics.FinishPictures();
        var picture = Graphics.Capture();
        ReportException();
        return picture;
    }
}
