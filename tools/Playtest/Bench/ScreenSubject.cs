/*
 * Lets the benchmark run a gallery screen without input: the constructor shows the exhibit, and
 * each exercise only waits on the driver.
 */
namespace FalseFloor.Playtest;

/// <summary>A screen of the gallery, left alone.</summary>
sealed class ScreenSubject : IBenchSubject
{
    const float Seconds = 20;
    const float SettleSeconds = 1;

    readonly GameDriver _driver;
    readonly Exhibit _exhibit;

    public ScreenSubject(GameDriver driver, Exhibit exhibit)
    {
        (_driver, _exhibit) = (driver, exhibit);
        exhibit.Show(driver);
    }

    public string Name => _exhibit.Name;
    public bool IsLive => true;

    public void Open() => _exhibit.Open(_driver);

    /// <summary>
    /// Does not reopen the screen, so its state carries over between exercises.
    /// </summary>
    public void Prepare() => _driver.Wait(SettleSeconds);

    public void Exercise() => _driver.Wait(Seconds);

    public void Fidget(int frame) { }
}
