/*
 * Checks what the data bucket uploader sends, logs and drops, mostly against a real HTTP listener
 * on the loopback address. Listen finds a free port, LaunchWithSettings starts the game with that
 * host and a key, and Exchange sends one event and answers it by hand. Finish keeps the game loop
 * turning while a network task runs. The listener has to be up and the services started before an
 * event is sent, or the request finds nobody to answer it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using KestrineGames.Tracking;

namespace FalseFloor.Tests;

public sealed class UploaderTests : GameTest
{
    const string Key = "sesame-123";

    [Fact]
    public void An_event_is_posted_with_the_common_properties_and_no_secret_is_logged()
    {
        using var server = Listen(out string host);
        LaunchWithSettings(host, Key);
        DataBucketUploader.SetUserProperties("app_name", "Renamed");

        var (request, text) = Exchange(server, HttpStatusCode.OK);

        var body = JsonNode.Parse(text)!.AsObject();
        // The instance id starts with "local.", which the range cuts off by its length; the posted
        // user id is expected without it.
        string userId = FirebaseRemoteConfigHelper.instance.firebaseInstanceId["local.".Length..];
        Assert.Equal(("POST", "/push", Key), (request.HttpMethod, request.RawUrl, request.Headers["X-API-KEY"]));
        Assert.StartsWith("application/json", request.ContentType);
        // The names are joined in the order they have in the body, so a moved property fails here
        // just as a missing or added one does.
        Assert.Equal(
            "_ts app_id app_version app_name country user_pseudo_id session_id device_id event_name stage_id",
            string.Join(' ', body.Select(member => member.Key)));
        Assert.Equal(("Renamed", userId, 3), ((string?)body["app_name"], (string?)body["user_pseudo_id"], (int)body["stage_id"]!));
        // Integer division drops the last three digits of _ts: 12345 would leave 12 at the end of
        // the session id.
        Assert.Equal($"p:{userId}:{(long)body["_ts"]! / 1000}", (string?)body["session_id"]);
        Assert.True(Driver.HasLogged(">event: Gameplay_Win (12:00:00."));
        Assert.False(Driver.HasLogged(Key) || Driver.HasLogged(userId) || Driver.HasLogged("[HTTP]"));
    }

    [Theory]
    [InlineData(HttpStatusCode.Forbidden)]
    [InlineData(HttpStatusCode.ServiceUnavailable)]
    [InlineData(HttpStatusCode.TemporaryRedirect)]
    public void A_refusal_is_logged_and_neither_retried_nor_followed(HttpStatusCode status)
    {
        using var server = Listen(out string host);
        LaunchWithSettings(host, Key);

        Exchange(server, status);

        Assert.True(Driver.HasLogged($"refused with status {(int)status}"));
    }

    [Theory]
    [InlineData(null, null, "DataBucket API key is empty")]
    [InlineData("", "", "DataBucket API key is empty")]
    [InlineData("", Key, "has no https or loopback host")]
    [InlineData("http://events.example", Key, "has no https or loopback host")]
    [InlineData("http://127.0.0.1:1", Key, "[HTTP] Exception: ")]
    [InlineData("http://127.0.0.1:1", "sesame\nX-Other: 1", "cannot carry")]
    public void Without_a_key_and_a_safe_host_that_answers_the_event_is_dropped_with_an_error(string? host, string? key, string error)
    {
        // Null stands for the settings as shipped.
        if (host is null)
            GameSetup.StartServices(Driver);
        else
            LaunchWithSettings(host, key!);

        // Finish accepts only a task that ended without an exception, so a dropped event has to
        // show in the log and not as a throw.
        Finish(DataBucketUploader.Instance.SendDataEvent("Gameplay_Win", []));

        Assert.True(Driver.HasLogged(error));
        // Only the part before a line break is looked for, "sesame" in the last row, so a log that
        // splits or escapes the key is still caught. Null and empty keys skip the check.
        Assert.False(key is { Length: > 0 } && Driver.HasLogged(key.Split('\n')[0]));
    }

    static HttpListener Listen(out string host)
    {
        // Port 0 lets the system pick a free port. The probe must be disposed before the listener
        // can take that port.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            host = $"http://{probe.LocalEndpoint}";
        }

        var server = new HttpListener { Prefixes = { host + "/" } };
        server.Start();
        return server;
    }

    void LaunchWithSettings(string host, string key)
    {
        // Serializing puts the key in quotes with its line break escaped, so the template stays on
        // one line.
        string template = $"FirebaseManager: {{dataBucketHost: '{host}', dataBucketApiKey: {JsonSerializer.Serialize(key)}}}";
        LaunchWithContent(("templates/FirebaseManager.yaml", template));
        GameSetup.StartServices(Driver);
    }

    /// <summary>Answers one request only, so a send that made a second would never finish.</summary>
    (HttpListenerRequest Request, string Body) Exchange(HttpListener server, HttpStatusCode status)
    {
        // The task is only kept here, because it cannot finish until the response below is closed.
        var sending = DataBucketUploader.Instance.SendDataEvent("Gameplay_Win", [("stage_id", 3)]);
        var context = Finish(server.GetContextAsync()).Result;
        string body = new StreamReader(context.Request.InputStream).ReadToEnd();
        context.Response.StatusCode = (int)status;
        context.Response.RedirectLocation = "/elsewhere";
        context.Response.Close();
        Finish(sending);
        return (context.Request, body);
    }

    // The network takes real time, which the driver's own waits do not give it.
    T Finish<T>(T task) where T : Task
    {
        var now = Driver.Clock.Now;
        bool IsDone()
        {
            Driver.Step();
            // Each step's progress is undone, so game time stands still however long the network
            // takes.
            Driver.Clock.Now = now;
            return task.IsCompleted;
        }

        Assert.True(SpinWait.SpinUntil(IsDone, TimeSpan.FromSeconds(30)) && task.IsCompletedSuccessfully);
        return task;
    }
}
