/*
 * Serves a catalogue and its files over plain HTTP from memory. Tests call Add, which updates
 * both, and then pass Url to the content system, while a background task answers one connection at
 * a time until Dispose.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace FalseFloor.Tests;

/// <summary>A web server on this machine that serves a content catalogue and its files.</summary>
public sealed class LoopbackCatalogue : IDisposable
{
    const string Folder = "/dlc/";
    const string CatalogueName = "catalogue.json";

    /// <summary>
    /// Port 0 lets the system pick a free port, so Url is right only after Start.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly Dictionary<string, object> _listed = [];

    public LoopbackCatalogue()
    {
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url => $"http://{_listener.LocalEndpoint}{Folder}{CatalogueName}";

    /// <summary>What is served, by path within the catalogue's folder.</summary>
    public ConcurrentDictionary<string, string> Files { get; } = [];

    public void Add(string key, string path, string text)
    {
        // The hash is fixed here, so text put into Files later no longer matches the listing.
        _listed[key] = new { path, sha256 = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text))) };
        Files[path] = text;
        Files[CatalogueName] = JsonSerializer.Serialize(_listed);
    }

    public void Dispose() => _listener.Dispose();

    async Task Serve()
    {
        while (true)
        {
            // Disposing the listener makes this wait throw, which ends the loop.
            using var client = await _listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            // The path is the second word of the request line, unescaped because file names may
            // hold spaces.
            string path = Uri.UnescapeDataString((await reader.ReadLineAsync())!.Split(' ')[1]);
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
            { }

            string status = Files.TryGetValue(path.Replace(Folder, ""), out string? body) ? "200 OK" : "404 Not Found";
            // No length is sent; the body ends when the client is disposed at the end of this
            // round.
            await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n\r\n{body}"));
        }
    }
}
