/*
 * Launches the engine, opens the window and runs the main loop until the game or the system asks
 * to quit. Each pass either rests while paused or waits for due frames, pumps events, steps the
 * game and presents once. The speakers close when Play ends, before the engine shuts down; the
 * window and then SDL follow.
 */
using System.Diagnostics;

namespace FalseFloor.Desktop;

/// <summary>Runs one launch of the game on this machine's window, controls and sound devices.</summary>
sealed class DesktopHost
{
    const int MinimisedPollMilliseconds = 200;

    readonly GameWindow _window;
    readonly EventPump _events;
    readonly QuitSignals _signals;
    readonly FramePacer _pacer = new();

    DesktopHost(GameWindow window, Gamepads gamepads, QuitSignals signals) =>
        (_window, _events, _signals) = (window, new EventPump(window, gamepads), signals);

    public static void Run(LaunchOptions options)
    {
        WarmUp.Start();
        using var signals = new QuitSignals();
        var gamepads = new Gamepads();
        Application.Launch(options with { Device = new DesktopDevice(gamepads) });

        using var sdl = SdlLibrary.Start();
        using var window = GameWindow.Open(options.WindowSize);
        Microphone.Host = new Microphones();
        try
        {
            new DesktopHost(window, gamepads, signals).Play();
        }
        finally
        {
            Application.Shutdown();
        }
    }

    void Play()
    {
        Application.Step();
        _window.Present();
        Log.Debug($"First frame after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms.");

        // These can be slow to start, and the first picture needs none of them.
        _window.ShowIcon();
        Gamepads.Start();
        using var speakers = Speakers.TryOpen();

        // Time spent on starting devices is forgotten here, or the first pass would try to catch
        // up on it.
        _pacer.Restart();
        while (!Application.QuitRequested && !_signals.Received)
        {
            if (Application.IsPaused)
                Rest();
            else
                RunDueFrames();
        }
    }

    void RunDueFrames()
    {
        int due = _pacer.WaitForFrames();
        _events.Pump();
        // Late frames are caught up by stepping more than once, 3 due giving 3 steps, but only the
        // last state is presented.
        for (; due > 0 && !Application.QuitRequested; due--)
            Application.Step();
        _window.FollowTyping();
        _window.Present();
    }

    unsafe void Rest()
    {
        // With null, the event stays queued for Pump. The timeout lets the loop notice a quit
        // signal when no event comes.
        SDL_WaitEventTimeout(null, MinimisedPollMilliseconds);
        _events.Pump();
        _pacer.Restart();
    }
}
