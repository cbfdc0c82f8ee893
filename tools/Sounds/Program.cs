/*
 * Builds the sounds named on the command line, or every recipe when none is named. Build renders
 * and encodes them one at a time, so a failure stops the run but leaves the files already written.
 * Main turns the expected faults into a message and exit code 1. The paths are relative, so the
 * working directory must be the repository root.
 */
using FalseFloor.Sounds.Recipes;

namespace FalseFloor.Sounds;

/// <summary>Turns the recipes and scores under content/sounds/source into the Ogg files that the game plays.</summary>
static class Program
{
    const string SoundsFolder = "content/sounds";

    static int Main(string[] names)
    {
        try
        {
            Build(new Sources(Path.Combine(SoundsFolder, "source")), names);
            return 0;
        }
        catch (Exception error) when (error is SoundException or IOException)
        {
            Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine("From the repository root: dotnet run -c Release --project tools/Sounds -- [NAME...]");
            return 1;
        }
    }

    static void Build(Sources sources, string[] names)
    {
        foreach (var name in names.Length > 0 ? names : [.. sources.Recipes.Keys])
        {
            var recipe = sources.Recipes.GetValueOrDefault(name) ?? throw new SoundException($"No sound is called '{name}'.");
            try
            {
                var mix = recipe.Render(sources.Instruments);
                OggEncoder.Write(mix, Path.Combine(SoundsFolder, recipe.Folder, name + ".ogg"));
                Console.WriteLine($"{name,-20} {mix.Seconds,6:0.00} s");
            }
            catch (SoundException error)
            {
                // Messages from rendering and encoding do not say which sound was at fault, so its
                // name is put in front.
                throw new SoundException($"{name}: {error.Message}");
            }
        }
    }
}
