// The frame loop paces real frames by the machine's own clock, which the scene's clock follows.
#pragma warning disable RS0030
using System.Diagnostics;
using System.Numerics;
using Brovanta.Engine.Drawing;
using static SDL.SDL_EventType;

namespace Brovanta.Desktop;

/// <summary>Events, a step, a picture and a sleep, sixty times a second, until the window is closed.</summary>
internal sealed unsafe class FrameLoop(Scene scene, GameWindow window, Speakers speakers)
{
    private const int FramesOfRestBeforePreparing = 30;
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    private readonly Renderer renderer = new(scene);
    private readonly Stopwatch clock = new();
    private long prepareAtFrame = 1;
    private Task? preparing;
    private bool isClosed;

    public void Run()
    {
        scene.Strings.Changed += () => prepareAtFrame = scene.Frame + 1;
        window.Fit(scene.Viewport);
        while (!isClosed)
        {
            HandleEvents();
            var elapsed = clock.IsRunning ? clock.Elapsed : FrameTime;
            clock.Restart();
            scene.Step((float)elapsed.TotalSeconds);
            if (!window.Present(renderer.Draw(window.Pixels))) Refit();
            window.Follow(scene);

            if (scene.Frame == 1)
            {
                scene.Log.LogDebug("First frame shown");
                window.ShowIcon();
            }

            if (clock.Elapsed > 2 * FrameTime) scene.Log.LogDebug("Slow frame: {Milliseconds} ms", clock.ElapsedMilliseconds);
            if (scene.Frame == prepareAtFrame) preparing = renderer.PrepareSprites();
            if (preparing is { IsCompleted: true })
            {
                preparing = null;
                CollectReplaced();
            }

            if (FrameTime - clock.Elapsed is { Ticks: > 0 } spare) SDL_DelayNS((ulong)spare.TotalNanoseconds);
        }

        renderer.Dispose();
    }

    /// <summary>
    /// The art of a new window size or language is all made at once, and what it replaced is garbage that the collector,
    /// left to itself, promotes and keeps; so once the new art is ready the heap is collected whole and its free memory
    /// handed back. The game is at rest then, and the collection takes a few milliseconds.
    /// </summary>
    private static void CollectReplaced() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private void HandleEvents()
    {
        // Minimised, the game sleeps here until the next event.
        SDL_Event next;
        while (!isClosed && (scene.IsPaused ? SDL_WaitEvent(&next) : SDL_PollEvent(&next))) Handle(next);
    }

    private void Handle(SDL_Event e)
    {
        var input = scene.Input;
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EVENT_TERMINATING:
                isClosed = true;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_SHOWN:
                SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_SAFE_AREA_CHANGED:
                Refit();
                if (scene.Frame > 0) prepareAtFrame = scene.Frame + FramesOfRestBeforePreparing;
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                renderer.Invalidate();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(OnScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(OnScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(OnScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeave();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(e.wheel.y != 0 ? e.wheel.y : -e.wheel.x);
                break;
            case SDL_EVENT_KEY_DOWN when !e.key.repeat || input.Focus is not null:
                input.KeyDown(SDL_GetKeyName(e.key.key) ?? "");
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    private void Refit()
    {
        window.Fit(scene.Viewport);
        renderer.Invalidate();
    }

    private void SetPaused(bool paused)
    {
        if (paused == scene.IsPaused) return;
        scene.SetPaused(paused);
        speakers.SetPaused(paused);
        clock.Reset();
    }

    private Vector2 OnScreen(float x, float y) => scene.Viewport.FromPixel(x * window.Density, y * window.Density);
}
