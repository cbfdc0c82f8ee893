/*
 * Builds the shipped widget templates outside any game screen, so that one that cannot be made or
 * drawn fails here, and checks that a text set from code survives its label waking.
 */
namespace FalseFloor.Tests;

public sealed class WidgetTemplateTests : WidgetTest
{
    // The content check meets a template with parameters only where a screen uses it.
    [Fact]
    public void EveryTemplateCanBeMadeAndDrawn()
    {
        foreach (string file in Directory.GetFiles(Path.Combine(ContentFolder.Shipped.Root, "templates", "ui")))
        {
            var parameters = ContentNode.Parse(File.ReadAllText(file), file).Map["params"]?.Map.Entries ?? [];
            var required = parameters.Where(entry => entry.Value is ContentScalar { Text: "required" }).Select(entry => entry.Key).ToList();
            // A template without params gives an empty list. One that requires anything besides an
            // icon is passed over, as the test has no value to give it.
            if (required is [] or ["icon"])
                Show($"- {{use: ui/{Path.GetFileNameWithoutExtension(file)}{(required is [] ? "" : ", icon: coin")}}}");
        }

        Graphics.Capture().Dispose();
        Driver.Step();
    }

    [Fact]
    public void ATextThatCodeSetsBeforeItsLabelWakesIsNotTranslatedAgain()
    {
        var label = Find<Label>(Show("- {use: ui/Label, active: false}"), "Label");
        label.Text = "Tutankhamun";
        label.GameObject.SetActive(true);
        Assert.False(Driver.HasLogged("Tutankhamun"));
    }
}
