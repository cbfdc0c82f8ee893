using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>Takes the pictures of one stage's trial, as "Stages-Stage 1-start.png" and so on.</summary>
public sealed class StageCamera(GameDriver driver, string folder, StageDefinition definition)
{
    /// <summary>Long enough for a trap to be seen moving.</summary>
    const float SpringSeconds = 0.2f;

    public static bool HasTrapSprung() => Scenes.FindAll<Trap>(includeInactive: true).Exists(trap => trap.IsSprung);

    public void Shoot(string moment) =>
        driver.Shot(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{definition.Address.Replace('/', '-')}-{moment}.png"));

    /// <summary>Shoots now, and again just after the first trap has sprung.</summary>
    internal void Follow(Pilot pilot, string startName, string sprungName)
    {
        Shoot(startName);
        float? due = null;
        pilot.AfterFrame += _ =>
        {
            due ??= HasTrapSprung() ? pilot.Seconds + SpringSeconds : null;
            if (!(pilot.Seconds >= due))
                return;

            Shoot(sprungName);
            due = float.PositiveInfinity;
        };
    }
}
