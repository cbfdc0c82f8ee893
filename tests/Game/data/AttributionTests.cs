/*
 * Checks what the attribution wrapper hands to its service. One test sends ad revenue and compares
 * the revenue record, the events and the log lines; the other starts the services under bad
 * conditions and counts what was recorded. Both compare through Events, which joins each event's
 * name and its parameters into one string.
 */
using System.Globalization;
using Veloria.AppsFlyerWrapperNS;

namespace FalseFloor.Tests;

public sealed class AttributionTests : GameTest
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void Ad_revenue_goes_to_the_service_as_an_event_and_to_the_extra_tracker(string culture)
    {
        GameSetup.StartServices(Driver);
        var usual = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so an amount formatted with the current culture would
        // come out as "1,2345670" and fail the comparison.
        CultureInfo.CurrentCulture = new(culture);
        try
        {
            // The amount is in millionths of a unit: 1,234,567 becomes 1.234567 in the record and
            // "1.2345670", with seven decimals, in the events.
            AppsFlyerWrapper.TrackRevenueAdmob(1_234_567, "EUR", "", new Dictionary<string, string> { ["placement"] = "301" });

            var record = Assert.Single(AttributionService.Records.Read("ad_revenue"));
            Assert.Equal((1.234567, "USD"), ((double)record["revenue"]!, (string?)record["currency"]));
            Assert.Equal(
                [
                    """show_ad {"af_quantity":"1","af_content_type":"admob_revenue","placement":"301","af_currency":"EUR","rev"""
                    + """enue":"1.2345670"}""",
                    """af_ad_revenue2 {"monetization_network":"googleadmob","mediation_network":"googleadmob","event_revenue_cur"""
                    + """rency":"EUR","event_revenue":"1.2345670","placement":"301"}""",
                ],
                Events());

            AppsFlyerWrapper.TrackRevenueMAX(0.5, "EUR");
            Assert.True(Driver.HasLogged("AppsFlyer tracked admob 2 1.234567 EUR"));
            Assert.True(Driver.HasLogged("AppsFlyer tracked max 2 0.5 EUR"));
            Assert.True(Driver.HasLogged("AppsFlyer tracked MAX 0.5 EUR"));
        }
        finally
        {
            // Restored even when an assertion fails, so that the culture does not leak into later
            // tests.
            CultureInfo.CurrentCulture = usual;
        }
    }

    [Fact]
    public void It_starts_once_despite_a_second_copy_and_a_failing_connector_and_drops_earlier_events()
    {
        Driver.AllowExceptions = true;
        // Must be set before the services start, since the connector is started along with them.
        PurchaseConnector.StartFailure = new InvalidOperationException("no store");
        AppsFlyerWrapper.LogEvent("Too_Early");

        GameSetup.StartServices(Driver);
        // The second start stands for a second copy of the services; the start and the uninstall
        // token must still be recorded once.
        GameSetup.StartServices(Driver);
        Driver.Wait(1);
        Application.SetFocused(false);

        Assert.Single(AttributionService.Records.Read("start"));
        Assert.Single(AttributionService.Records.Read("uninstall_token"));
        // Only the event caused by losing focus is left. "Too_Early" came before the start and is
        // dropped, not queued.
        Assert.Equal(["""in_background {"":""}"""], Events());
    }

    static IEnumerable<string> Events() =>
        AttributionService.Records.Read("event").Select(record => $"{record["name"]} {record["parameters"]!.ToJsonString()}");
}
