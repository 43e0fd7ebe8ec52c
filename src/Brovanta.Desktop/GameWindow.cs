using System.Numerics;
using Brovanta.Engine.Drawing;
using Brovanta.Game.Theme;
using SkiaSharp;

namespace Brovanta.Desktop;

/// <summary>The window, and the pixels behind it that the game draws into.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const int IconSize = 128;

    private readonly SDL_Window* window;
    private readonly SDL_Cursor* handCursor;
    private bool showsHand;
    private SDL_Surface* surface;

    /// <summary>The game's own bitmap, when it cannot draw straight into the window's pixels.</summary>
    private SKBitmap? copy;

    public GameWindow()
    {
        SDL_SetAppMetadata("Brovanta", typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "brovanta");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // With no display SDL falls back on a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("There is no display to open the game's window on.");

        // These two take pixels straight from memory; loading a graphics driver to do it would only cost time.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        SDL_Rect usable;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) ? (int)(usable.h * ShareOfDisplay) / 16 * 16 : 960;
        window = SDL_CreateWindow(
            "Brovanta", height * 9 / 16, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window is null) throw new StartupException($"The game's window cannot be opened: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(window, 225, 400);
        handCursor = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    }

    /// <summary>What the game draws into, and the window shows. It changes when the window's size does.</summary>
    public SKBitmap Pixels { get; private set; } = null!;

    /// <summary>Pixels to each of the units in which the window reports the pointer.</summary>
    public float Density => SDL_GetWindowPixelDensity(window);

    /// <summary>The system's handle of the window on Windows; zero elsewhere.</summary>
    public IntPtr WindowsHandle =>
        SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_WIN32_HWND_POINTER, IntPtr.Zero);

    private static SDL_PixelFormat Format =>
        SKImageInfo.PlatformColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;

    /// <summary>
    /// Where Linux has no runtime folder, no Wayland compositor can be reached, and Wayland's library says so on standard
    /// error at every try: the window and a start error's message go to X11 alone. The player's own choice still holds.
    /// </summary>
    public static void LeaveOutUnreachableWayland()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"))
            && !Path.IsPathRooted(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    public static string SystemLanguage()
    {
        var locales = SDL_GetPreferredLocales(null);
        var language = locales is null || *locales is null ? null : PtrToStringUTF8((*locales)->language);
        SDL_free((IntPtr)locales);
        return language ?? "en";
    }

    public void ShowIcon()
    {
        using var icon = Sprite.Rasterise(Icons.Get("app"), new Vector2(IconSize), 1).Image;
        using var straight = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.ReadPixels(straight.PeekPixels());
        var surface =
            SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, straight.GetPixels(), straight.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Gives the viewport the window's present size, and the bitmap as many pixels. The next frame must be whole.</summary>
    /// <remarks>
    /// Where the window's own pixels are laid out as the game draws them, the game draws straight into them, which saves a
    /// copy of every changed area; else it draws into a bitmap of its own, copied to them. SDL makes the window's pixels
    /// anew, and frees the old ones, only when they are asked for after a resize, which is here.
    /// </remarks>
    public void Fit(Viewport viewport)
    {
        int width, height;
        SDL_Rect safe;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        SDL_GetWindowSafeArea(window, &safe);
        viewport.Resize(
            width, height, SKRectI.Round(SKRect.Create(safe.x * Density, safe.y * Density, safe.w * Density, safe.h * Density)));

        // Made anew each time, as the window's pixels may have moved even where their size has not.
        Pixels?.Dispose();
        surface = SDL_GetWindowSurface(window);
        copy = null;
        if (surface is not null && surface->format == Format && surface->w == width && surface->h == height)
        {
            Pixels = new SKBitmap();
            Pixels.InstallPixels(new SKImageInfo(width, height), surface->pixels, surface->pitch);
            return;
        }

        Pixels = new SKBitmap(viewport.PixelSize.Width, viewport.PixelSize.Height);
        copy = Pixels;
    }

    /// <summary>Shows the parts of the canvas that have changed. False when the window wants new pixels, and a whole frame.</summary>
    public bool Present(IReadOnlyList<SKRectI> changed)
    {
        if (changed.Count == 0) return true;
        if (surface is null) return false;

        var areas = stackalloc SDL_Rect[changed.Count];
        for (var i = 0; i < changed.Count; i++)
            areas[i] = new SDL_Rect { x = changed[i].Left, y = changed[i].Top, w = changed[i].Width, h = changed[i].Height };

        if (copy is not null)
        {
            if (surface->w != copy.Width || surface->h != copy.Height) return true;

            var source = SDL_CreateSurfaceFrom(copy.Width, copy.Height, Format, copy.GetPixels(), copy.RowBytes);
            for (var i = 0; i < changed.Count; i++) SDL_BlitSurface(source, areas + i, surface, areas + i);
            SDL_DestroySurface(source);
        }

        // Fails, showing nothing, when the window's pixels must be made anew, as after a resize.
        return SDL_UpdateWindowSurfaceRects(window, areas, changed.Count);
    }

    /// <summary>Makes the cursor and the system's text entry follow the scene.</summary>
    public void Follow(Scene scene)
    {
        if (showsHand != scene.Input.IsOverControl)
        {
            showsHand = !showsHand;
            SDL_SetCursor(showsHand ? handCursor : SDL_GetDefaultCursor());
        }

        if (scene.Input.Focus is null == !SDL_TextInputActive(window)) return;

        if (scene.Input.Focus is { } field)
        {
            var at = scene.Viewport.ToPixel(field.WorldPosition.AsVector2() - new Vector2(0, field.Size.Y / 2)) / Density;
            var area = new SDL_Rect { x = (int)at.X, y = (int)at.Y, w = 1, h = 1 };
            SDL_SetTextInputArea(window, &area, 0);
            SDL_StartTextInput(window);
        }
        else
        {
            SDL_StopTextInput(window);
        }
    }

    public void Dispose()
    {
        Pixels?.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
