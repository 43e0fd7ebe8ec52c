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

    /// <summary>What the game draws into, and the window shows.</summary>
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

    /// <summary>Gives the viewport the window's present size, and the bitmap as many pixels.</summary>
    public void Fit(Viewport viewport)
    {
        int width, height;
        SDL_Rect safe;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        SDL_GetWindowSafeArea(window, &safe);
        viewport.Resize(
            width, height, SKRectI.Round(SKRect.Create(safe.x * Density, safe.y * Density, safe.w * Density, safe.h * Density)));
        if (Pixels?.Info.Size == viewport.PixelSize) return;

        Pixels?.Dispose();
        Pixels = new SKBitmap(viewport.PixelSize.Width, viewport.PixelSize.Height);
    }

    /// <summary>Shows the parts of the canvas that have changed.</summary>
    public void Present(IReadOnlyList<SKRectI> changed)
    {
        var pixels = Pixels;
        if (changed.Count == 0 || pixels is null) return;

        var target = SDL_GetWindowSurface(window);
        if (target is null || target->w != pixels.Width || target->h != pixels.Height) return;

        var source = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, Format, pixels.GetPixels(), pixels.RowBytes);
        var areas = stackalloc SDL_Rect[changed.Count];
        for (var i = 0; i < changed.Count; i++)
        {
            areas[i] = new SDL_Rect { x = changed[i].Left, y = changed[i].Top, w = changed[i].Width, h = changed[i].Height };
            SDL_BlitSurface(source, areas + i, target, areas + i);
        }

        SDL_DestroySurface(source);
        SDL_UpdateWindowSurfaceRects(window, areas, changed.Count);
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
