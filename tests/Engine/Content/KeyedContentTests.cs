/*
 * Checks how keys resolve between shipped content and a remote catalogue, and how long loaded
 * assets live. Each test starts with a shipped door, and most add a loopback catalogue that lists
 * the same key, so the door's tag tells which source won. Where remote content is refused or
 * unusable, the shipped door must still load. The handle tests compare asset identity to see
 * whether something was kept or loaded anew.
 */
namespace FalseFloor.Tests;

public sealed class KeyedContentTests : GameTest
{
    /// <summary>
    /// The key has the form folder, name and .prefab, while the shipped file for it is a .yaml
    /// under templates.
    /// </summary>
    const string DoorKey = "Props/Door 1.prefab";

    public KeyedContentTests() => LaunchWithContent(("templates/Props/Door 1.yaml", "tag: Shipped"));

    [Fact]
    public void A_remote_entry_comes_before_the_shipped_one_and_is_downloaded_once()
    {
        using var server = new LoopbackCatalogue();
        server.Add(DoorKey, "props/door 1.yaml", "tag: Remote");
        Assert.Equal("Shipped", LoadDoorTag());
        Assert.False(Driver.Await(KeyedContent.LoadAsync<Template>("../templates/Props/Door 1.prefab")).IsValid);

        Driver.Await(KeyedContent.AddCatalogueAsync(server.Url));
        Assert.Equal("Remote", LoadDoorTag());
        // Adding the catalogue puts its entry in front and keeps the shipped one as a second
        // location.
        Assert.Equal(2, KeyedContent.Locate(DoorKey).Count);

        Driver.Launch();
        int requests = 0;
        KeyedContent.WebRequestHook = _ => requests++;
        Driver.Await(KeyedContent.AddCatalogueAsync(server.Url));
        // The tuple is evaluated from left to right, so the count includes requests made by
        // loading the door. The one request is for the catalogue; the door comes from the download
        // made before the relaunch.
        Assert.Equal(("Remote", 1), (LoadDoorTag(), requests));
    }

    [Fact]
    public void A_downloaded_asset_is_shared_until_its_last_handle_is_released()
    {
        using var server = new LoopbackCatalogue();
        server.Add(DoorKey, "door.yaml", "tag: Remote");
        Driver.Await(KeyedContent.AddCatalogueAsync(server.Url));

        var (first, second) = (KeyedContent.Load<Template>(DoorKey), KeyedContent.Load<Template>(DoorKey));
        var asset = first.Asset;
        first.Release();
        // A second release of the same handle must count for nothing. If it gave up the hold of
        // the second handle, the third load would return another asset.
        first.Release();
        var third = KeyedContent.Load<Template>(DoorKey);
        Assert.Same(asset, third.Asset);

        second.Release();
        third.Release();
        Assert.NotSame(asset, KeyedContent.Load<Template>(DoorKey).Asset);
    }

    [Fact]
    public void A_shipped_asset_is_kept_while_held_and_for_a_while_after_its_release()
    {
        LaunchWithContent([.. Enumerable.Range(0, 10).Select(crate => ($"templates/Props/Crate {crate}.yaml", "tag: Crate"))]);
        static ContentHandle<Template> Crate(int crate) => KeyedContent.Load<Template>($"Props/Crate {crate}.prefab");

        var held = Crate(0);
        var replayed = Crate(1);
        var asset = replayed.Asset;
        replayed.Release();
        // Loading again right after the last release still finds the same asset.
        replayed = Crate(1);
        Assert.Same(asset, replayed.Asset);
        replayed.Release();

        // Eight other assets, released in turn, are enough to push out the released crate 1, but
        // not crate 0, whose handle is still held.
        for (int crate = 2; crate < 10; crate++)
            Crate(crate).Release();
        Assert.NotSame(asset, Crate(1).Asset);
        Assert.Same(held.Asset, Crate(0).Asset);
    }

    [Theory]
    [InlineData("tag: Remote", "tag: Tampered", "not the file that the catalogue lists")]
    [InlineData("tag: Remote", null, "404")]
    [InlineData("NoSuchComponent: {}", "NoSuchComponent: {}", "door.yaml:1")]
    public void Unusable_remote_content_gives_way_to_the_shipped(string listed, string? served, string logged)
    {
        using var server = new LoopbackCatalogue();
        server.Add(DoorKey, "door.yaml", listed);
        // Add has listed the hash of the first text. Serving another text breaks the match,
        // serving none gives a 404, and the third case matches but fails to load as a template.
        server.Files.Remove("door.yaml", out _);
        if (served is not null)
            server.Files["door.yaml"] = served;

        Driver.Await(KeyedContent.AddCatalogueAsync(server.Url));
        Assert.Equal("Shipped", LoadDoorTag());
        Assert.True(Driver.HasLogged(logged));
    }

    [Theory]
    [InlineData("../door.yaml")]
    [InlineData("a/%2e%2e/%2e%2e/door.yaml")]
    [InlineData("/door.yaml")]
    [InlineData("https://example.com/door.yaml")]
    public void A_catalogue_that_names_something_outside_its_folder_is_refused_whole(string path)
    {
        using var server = new LoopbackCatalogue();
        server.Add(DoorKey, "door.yaml", "tag: Remote");
        server.Add("Other.prefab", path, "tag: Outside");

        // One bad path refuses the whole catalogue, so even its valid door entry must not replace
        // the shipped one. In the second case %2e%2e is an escaped "..", which climbs out only
        // once decoded.
        Assert.Throws<ContentException>(() => Driver.Await(KeyedContent.AddCatalogueAsync(server.Url)));
        Assert.Equal("Shipped", LoadDoorTag());
    }

    [Theory]
    [InlineData("<rect width='4' height='4' fill='url(#own)'/>", true)]
    [InlineData("<image href='file:///etc/picture.png'/>", false)]
    [InlineData("<rect width='4' height='4' fill='url(https://example.invalid/a.svg#b)'/>", false)]
    public void A_downloaded_picture_may_not_refer_outside_itself(string body, bool loads)
    {
        using var server = new LoopbackCatalogue();
        server.Add("Hint.png", "hint.svg", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'>{body}</svg>");
        Driver.Await(KeyedContent.AddCatalogueAsync(server.Url));

        // A reference within the picture is allowed even though nothing defines it; a reference to
        // a file or another host makes the handle invalid.
        Assert.Equal(loads, KeyedContent.Load<Sprite>("Hint.png").IsValid);
    }

    [Theory]
    [InlineData("http://example.invalid/catalogue.json")]
    [InlineData("file:///etc/hostname")]
    public void A_catalogue_comes_only_over_https_or_from_loopback(string url) =>
        Assert.Contains("https", Assert.Throws<ContentException>(() => Driver.Await(KeyedContent.AddCatalogueAsync(url))).Message);

    /// <summary>
    /// Gives null instead of throwing when no asset was loaded.
    /// </summary>
    string? LoadDoorTag() => Driver.Await(KeyedContent.LoadAsync<Template>(DoorKey)).Asset?.Instantiate().Tag;
}
