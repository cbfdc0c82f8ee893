/*
 * Checks how remote values are fetched, cached and read, and how callers learn of the outcome.
 * Tests choose the values through a preset, overrides or replaced content, make one step fail with
 * Break where needed, and then start the services. A subscriber passed to
 * CheckAndHandleFetchConfig hears whether the fetch succeeded. Failures must be set before
 * StartServices, and a Wait lets the fetch finish before the outcome is compared.
 */
using static Veloria.FirebaseManagerNS.FirebaseRemoteConfigHelper;

namespace FalseFloor.Tests;

public sealed class RemoteConfigTests : GameTest
{
    /// <summary>
    /// One value for each step that can fail on the way to fresh values; Break turns it into a
    /// failure of the matching service.
    /// </summary>
    public enum Breakage
    {
        DependenciesMissing,
        DependencyCheckThrows,
        InitThrows,
        FetchFails,
        ActivationFails,
    }

    [Theory]
    [InlineData(Breakage.DependenciesMissing)]
    [InlineData(Breakage.DependencyCheckThrows)]
    [InlineData(Breakage.InitThrows)]
    [InlineData(Breakage.FetchFails)]
    [InlineData(Breakage.ActivationFails)]
    public void Whatever_fails_callers_hear_of_it_once_and_the_last_fetched_values_apply(Breakage breakage)
    {
        // This first launch succeeds and fills the cache. The values are deliberately uneven: "1"
        // must read as true, "False" as false, and "x" is not an integer.
        new GameSetup { Preset = "christmas", Remote = { ["hint_enabled"] = "1", ["money_enabled"] = "False", ["hint_type"] = "x" } }
            .Launch(Driver);
        string cache = Preferences.GetString(CacheRemoteConfig.PREF_KEY);
        // Without the preset, Christmas can only come from the cache, which is what the checks
        // below rely on.
        Driver.Options = Driver.Options with { Config = null };
        Driver.Launch();
        Break(breakage);

        var heard = new List<bool>();
        CheckAndHandleFetchConfig((_, success) => heard.Add(success));
        GameSetup.StartServices(Driver);
        Driver.Wait(1);

        // One call with false: neither silence nor a second call for the same failure.
        Assert.Equal([false], heard);
        Assert.Equal(FestivalType.Christmas, RemoteConfigValue.Festival);
        Assert.True(RemoteConfigValue.HintEnabled);
        Assert.False(RemoteConfigValue.MoneyEnabled);
        // The cached "x" cannot be read as an integer, so the caller's own default of 5 is
        // returned.
        Assert.Equal(5, GetInt("hint_type", 5));
        Assert.Contains("""festival_id":{"Key":"festival_id","Data":"2"}""", cache);
        // A failed fetch must leave the cache as the last good one wrote it.
        Assert.Equal(cache, Preferences.GetString(CacheRemoteConfig.PREF_KEY));
    }

    [Fact]
    public void A_subscriber_that_throws_neither_silences_nor_repeats_the_others()
    {
        Driver.AllowExceptions = true;
        var heard = new List<string>();
        CheckAndHandleFetchConfig((_, success) => heard.Add($"before {success}"));
        // Stands between two sound subscribers, to show that the one before is not called again
        // and the one after is still called.
        CheckAndHandleFetchConfig((_, _) => throw new InvalidOperationException("clumsy"));
        CheckAndHandleFetchConfig((_, success) => heard.Add($"after {success}"));

        GameSetup.StartServices(Driver);
        Driver.Wait(1);
        // Subscribed after the fetch is over, so it must be called at once; no further Wait
        // follows.
        CheckAndHandleFetchConfig((_, success) => heard.Add($"late {success}"));

        Assert.Equal(["before True", "after True", "late True"], heard);
        Assert.True(Driver.HasLogged("clumsy"));
    }

    [Fact]
    public void A_fetch_with_nothing_new_succeeds_and_only_integers_then_fall_back()
    {
        // An empty configuration leaves the service without a value for any key.
        LaunchWithContent(("config/default.json", "{}"));
        GameSetup.StartServices(Driver);

        Assert.True(HasInitialized());
        // The default passed in is true, yet false comes back: after a successful fetch a missing
        // key reads as false, and as empty text for strings. Empty text is not an integer, so
        // GetInt alone returns its default.
        Assert.False(GetBool("is_using_lucky_spin", true));
        Assert.Equal("", GetString("vip_pack", "11/30"));
        Assert.Equal(6, GetInt("show_rate_after_stage", 6));
        Assert.True(Driver.HasLogged("Cant Get Remote Config Value For Key: show_rate_after_stage Return Default Value"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"configData\":{\"a")]
    public void Without_a_usable_cache_a_failed_fetch_still_gives_the_shipped_values(string? storedCache)
    {
        // With null nothing is stored; the other case stores JSON that breaks off in the middle.
        if (storedCache is not null)
            Preferences.SetString(CacheRemoteConfig.PREF_KEY, storedCache);
        Break(Breakage.FetchFails);
        GameSetup.StartServices(Driver);

        var shipped = RemoteValueFiles.Read(Driver.Options);
        // The caller's default is true, so false proves that the shipped value was used.
        Assert.False(GetBool("require_internet", true));
        Assert.All(FirebaseManagerConfig.Instance!.configValues, seed => Assert.Equal(shipped[seed.Key], GetString(seed.Key)));
        // The message of the failure set by Break is passed on as the event's parameter.
        Assert.Equal(["""{"message":"offline"}"""], GameSetup.Events("FirebaseRCH_Fetch_ErrorCode_1"));
    }

    [Theory]
    [InlineData("stages_config", "{oops", GameMode.Voice)]
    [InlineData("stages_config", "", GameMode.Voice)]
    [InlineData("challenge_game_config", "null", GameMode.Adventure)]
    public void A_bad_document_or_enum_value_does_not_stop_the_other_flags(string key, string document, GameMode challengeMode)
    {
        // The overrides win over the preset. Besides the bad document, 7 is not a known festival
        // and must read as Normal.
        new GameSetup { Preset = "voice", Remote = { [key] = document, ["festival_id"] = 7, ["money_enabled"] = false } }
            .Launch(Driver);

        Assert.True(Driver.HasLogged($"\"{key}\" cannot be read"));
        // A bad stages_config leaves the preset's Voice mode alone, while a null
        // challenge_game_config falls back to Adventure.
        Assert.Equal(challengeMode, RemoteConfigValue.FetchChallengeGameMode());
        Assert.Equal(FestivalType.Normal, RemoteConfigValue.Festival);
        Assert.True(RemoteConfigValue.SkinStageRewardEnabled);
        Assert.True(RemoteConfigValue.ShopGachaEnabled);
    }

    [Fact]
    public void The_defaults_list_every_key_that_is_read_and_the_presets_name_no_other()
    {
        // Declared as keys but exempt from the check, which would otherwise demand a listed value
        // for them.
        string[] neverRead = [RemoteConfigKey.is_using_new_controller_UI, RemoteConfigKey.FIRST_STAGE_SHOW_SALE];
        // Reads the values of the public fields by reflection, so a new key is checked without a
        // change here. GetValue(null) works only while the fields are static.
        var keys = typeof(RemoteConfigKey).GetFields().Select(key => (string)key.GetValue(null)!);
        var listed = RemoteValueFiles.Read(Driver.Options).Keys;

        Assert.Empty(keys.Except(neverRead).Except(listed));
        // A preset may change listed keys only, so a misspelt key in a preset shows up here.
        Assert.All(
            RemoteValueFiles.Presets(ContentFolder.Shipped),
            preset => Assert.Empty(RemoteValueFiles.Read(Driver.Options with { Config = preset }).Keys.Except(listed)));
    }

    [Theory]
    [InlineData("{\n  \"festival_id\": two\n}", "is not valid JSON at line 2")]
    [InlineData("[1]", "must be one JSON object")]
    [InlineData(null, "is neither a file nor a preset (christmas, ")]
    public void A_bad_configuration_file_is_named_with_what_is_wrong(string? text, string problem)
    {
        string path = Path.Combine(Driver.Options.DataFolder, "mine.json");
        // With null the file is never written, so the path names neither a file nor a preset.
        if (text is not null)
            File.WriteAllText(path, text);

        var error = Assert.Throws<LaunchException>(() => RemoteValueFiles.Read(Driver.Options with { Config = path }));

        Assert.Contains($"'{path}' {problem}", error.Message);
    }

    /// <summary>
    /// Makes one step of the start fail. Call it before StartServices, because the failure must be
    /// waiting when the step runs.
    /// </summary>
    void Break(Breakage breakage)
    {
        var offline = new ServiceException(ServiceException.UnknownError, "offline");
        switch (breakage)
        {
            case Breakage.DependenciesMissing:
                ServiceApp.Default.Status = DependencyStatus.UnavailableMissing;
                break;
            case Breakage.DependencyCheckThrows:
                ServiceApp.Default.DependencyCheck.Failure = offline;
                break;
            case Breakage.InitThrows:
                // The only case that throws something other than a service error or a bad status,
                // so exceptions have to be allowed.
                Driver.AllowExceptions = true;
                InstallationService.TokenRequest.Failure = new InvalidOperationException("broken");
                break;
            case Breakage.FetchFails:
                RemoteValueService.Default.Fetch.Failure = offline;
                break;
            case Breakage.ActivationFails:
                RemoteValueService.Default.Activation.Failure = offline;
                break;
        }
    }
}
