/*
 * Compares captured pixels to check that a small tilemap plugging the hole in another cannot be
 * told from solid ground, and that the hole's outline appears once the plug changes. The
 * constructor spawns the camera that the pictures depend on; each test then spawns its own maps
 * and steps the driver. Picture hashes a whole capture for exact comparison, while ColorAt reads
 * one pixel.
 */
namespace FalseFloor.Tests.Tilemaps;

public sealed class TilemapTests : GameTest
{
    const string Whole = """{at: [-1.3, 0.17], Tilemap: {map: "....##\n######\n######"}}""";
    const string Holed = """{at: [-1.3, 0.17], Tilemap: {map: "....##\n##..##\n###.##"}}""";
    /// <summary>
    /// The solid cells fit the gaps in the lower two rows of Holed. Position plus origin gives
    /// (-0.02, 0.17), level with Holed and 1.28 to its right.
    /// </summary>
    const string Trap = """{at: [0.62, 0.81], Tilemap: {origin: -0.64, map: "##\n.#"}}""";

    public TilemapTests() => Spawn("{Camera: {backgroundColor: cream}, at: [0.123, 0.456]}");

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(541, 963)]
    public void ATrapAtRestIsTheSameAsHonestGroundToThePixel(int width, int height)
    {
        Screen.Resize(new(width, height));
        var whole = Spawn(Whole);
        var honest = Picture();
        whole.SetActive(false);
        Spawn(Holed);
        // Proves that the hole is visible at all; without this the equality below could pass for
        // nothing.
        Assert.NotEqual(honest, Picture());

        var trap = Spawn(Trap).Transform;
        Assert.Equal(honest, Picture());

        Driver.Step();
        trap.Position += new Vector2(0, -1);
        Driver.Step();
        Assert.NotEqual(honest, Picture());

        trap.Position += new Vector2(0, 1);
        Driver.Step(2);
        Assert.Equal(honest, Picture());
    }

    [Theory]
    [InlineData("slides a whole cell")]
    [InlineData("shrinks")]
    [InlineData("fades")]
    [InlineData("vanishes")]
    public void TheHoleGetsItsOutlineOnceTheTrap(string change)
    {
        var ground = Spawn(Holed).RequireComponent<Tilemap>();
        var trap = Spawn(Trap).RequireComponent<Tilemap>();
        var rim = Camera.Main!.WorldToScreenPoint(ground.CellToWorld(new(4, 0)) - new Vector2(0.3f, 0));
        Driver.Step();
        Assert.NotEqual(Color.Ink, ColorAt(rim));

        if (change == "slides a whole cell")
            trap.Transform.Position -= new Vector2(0, Tilemap.CellSize);
        else if (change == "shrinks")
            trap.Transform.LocalScale = new Vector2(0.9f);
        else if (change == "fades")
            trap.Color = trap.Color.WithAlpha(0.9f);
        else
            trap.GameObject.SetActive(false);
        Driver.Step();
        Assert.Equal(Color.Ink, ColorAt(rim));
    }

    byte[] Picture()
    {
        using var picture = Driver.Capture();
        return System.Security.Cryptography.SHA256.HashData(picture.Pixels);
    }

    Color ColorAt(Vector2 pixel)
    {
        using var picture = Driver.Capture();
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
