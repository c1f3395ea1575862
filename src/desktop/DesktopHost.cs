using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Settings;
using Silk.NET.OpenGL;
using SDL;
using static SDL.SDL3;

namespace Farlane.Desktop;

/// <summary>
/// The real window: an SDL window with an OpenGL 3.3 core context, the frame loop that advances the engine and draws
/// it letterboxed at the real pixel size, and the player's input. The game and the developer tool both open the
/// window through this. Boot the engine first (<see cref="Loop.Boot"/>): the window remembers its size in the data
/// folder that the engine was given.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    /// <summary>The picture rate the game caps itself at, unless the window is opened with another.</summary>
    public const double DefaultPicturesPerSecond = 60;

    /// <summary>How long a picture lasts while the window is unfocused: the game stands still, shown ten times a second.</summary>
    const int RestingWaitMilliseconds = 100;

    static readonly string[] softwareRasterisers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "lavapipe", "Software"];

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly HostInput input;
    readonly Gl.GlRenderer renderer;
    readonly double picturesPerSecond;
    (int Width, int Height) windowSize;
    bool quit;

    public GL Gl { get; }

    /// <summary>The OpenGL renderer's name, such as "llvmpipe (LLVM 15.0.6, 256 bits)".</summary>
    public string RendererName { get; }

    /// <summary>True when the pictures are drawn by the processor instead of a graphics card: quality defaults to low.</summary>
    public bool IsSoftwareRasteriser { get; }

    /// <summary>Where the picture sits in the window, in real pixels.</summary>
    public Letterbox Picture { get; private set; }

    /// <summary>
    /// Full screen as last asked for or reported by the system. Kept here rather than read back, because the system
    /// only reports the change once a window manager has carried it out.
    /// </summary>
    public bool IsFullscreen { get; private set; }

    DesktopHost(SDL_Window* window, SDL_GLContextState* context, (int, int) size, double picturesPerSecond)
    {
        this.window = window;
        this.picturesPerSecond = picturesPerSecond;
        this.context = context;
        windowSize = size;
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        RendererName = Gl.GetStringS(StringName.Renderer) ?? "unknown";
        IsSoftwareRasteriser = IsSoftware(RendererName);
        renderer = new Gl.GlRenderer(Gl);
        input = new HostInput(window);
        IsFullscreen = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        UpdatePicture();
    }

    /// <summary>Opens the window, or throws a <see cref="HostStartException"/> whose message is one sentence for the player.</summary>
    public static DesktopHost Open(WindowOptions options)
    {
        if (!(options.MaxPicturesPerSecond > 0)) throw new ArgumentOutOfRangeException(nameof(options), options.MaxPicturesPerSecond, "The window draws at least some pictures a second.");
        SDL_SetHint(SDL_HINT_APP_NAME, options.Title);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_GAMEPAD))
            throw new HostStartException($"Farlane could not open its window because no display was found ({SDL_GetError()}).");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var fullscreen = options.Fullscreen ?? DesktopSettings.Fullscreen.On;
        if (fullscreen) flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        var stored = WindowSize.Stored();
        var usable = UsableArea();
        DesktopSettings.DisplayArea = usable;
        var size = WindowSize.Fit(options.Width ?? stored.Width, options.Height ?? stored.Height, usable.Width, usable.Height);
        if (size != (options.Width ?? stored.Width, options.Height ?? stored.Height))
            Log.Info($"The window asked for {options.Width ?? stored.Width} x {options.Height ?? stored.Height} opens at {size.Width} x {size.Height}, as the display's usable area is {usable.Width} x {usable.Height}.");
        var window = SDL_CreateWindow(options.Title, size.Width, size.Height, flags);
        if (window is null)
        {
            var error = SDL_GetError();
            SDL_Quit();
            throw new HostStartException($"Farlane could not open an OpenGL window ({error}).");
        }
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            var error = SDL_GetError();
            SDL_DestroyWindow(window);
            SDL_Quit();
            throw new HostStartException($"Farlane needs OpenGL 3.3, which this computer's graphics could not provide ({error}).");
        }
        SDL_GL_MakeCurrent(window, context);
        // Pictures are paced by the host's own clock, so a display without vertical sync runs at the same speed.
        SDL_GL_SetSwapInterval(0);
        SDL_SetWindowMinimumSize(window, Math.Min(DesktopSettings.SmallestWidth, size.Width), Math.Min(DesktopSettings.SmallestHeight, size.Height));
        if (!fullscreen) RememberSize(size);
        if (options.Fullscreen is { } asked) DesktopSettings.Note(DesktopSettings.Fullscreen, asked ? 1 : 0);
        return new DesktopHost(window, context, size, options.MaxPicturesPerSecond);
    }

    /// <summary>
    /// Runs until the window is closed, then quits the engine (<see cref="Loop.Quit"/>) and returns
    /// <see cref="App.ExitCode"/>, 0 unless the game refused its start. Each picture
    /// runs the logic steps that the time calls for (exactly one per picture on a <see cref="SteppedClock"/>), calls
    /// <paramref name="eachPicture"/>, and draws, then sleeps until the next picture is due, at most
    /// <see cref="WindowOptions.MaxPicturesPerSecond"/> a second. While the window is unfocused
    /// or minimised no step runs; unfocused, it is drawn ten times a second, and minimised, it waits for the next event.
    /// </summary>
    public int Run(Action? eachPicture = null)
    {
        var framePeriod = 1.0 / picturesPerSecond;
        var stepped = Host.Clock is SteppedClock;
        var wall = new SystemClock();
        var nextPicture = wall.RealSeconds();
        var wasRunning = true;
        while (!quit)
        {
            Pump();
            if (quit) break;
            input.Apply(App.HasFocus);
            FollowSettings();

            if (App.IsRunning)
            {
                if (!wasRunning) Loop.ForgetElapsed();
                if (stepped) Loop.Step();
                else Loop.Advance();
                eachPicture?.Invoke();
            }
            wasRunning = App.IsRunning;

            if (App.IsPaused)
            {
                // Minimised: nothing steps or draws until the system says the window is back, so sleep until it does.
                SDL_WaitEvent(null);
                nextPicture = wall.RealSeconds();
                continue;
            }
            DrawPicture();
            SDL_GL_SwapWindow(window);

            nextPicture += App.IsRunning ? framePeriod : RestingWaitMilliseconds / 1000.0;
            var wait = nextPicture - wall.RealSeconds();
            if (wait > 0) SDL_DelayNS((ulong)(wait * 1e9));
            else nextPicture = wall.RealSeconds();
        }
        Loop.Quit();
        DesktopSettings.Save();
        return App.ExitCode;
    }

    /// <summary>
    /// Where a logical point of the picture lies on the desktop, in the system's screen coordinates: what a pointer
    /// moved there by the system would report back as that point.
    /// </summary>
    public Vector2 ScreenPointOf(Vector2 logical)
    {
        int x, y;
        SDL_GetWindowPosition(window, &x, &y);
        var density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x, y) + Picture.ToWindow(logical) / (density > 0 ? density : 1);
    }

    /// <summary>Asks the loop to end after this picture, as closing the window does.</summary>
    public void Close() => quit = true;

    /// <summary>
    /// Closes the window from any thread, as the player does: a quit event joins the window's own, which also wakes
    /// a minimised game that is waiting for the next one.
    /// </summary>
    public void RequestQuit()
    {
        var quitEvent = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quitEvent);
    }

    /// <summary>Switches between full screen and a window; F11 does the same.</summary>
    public void ToggleFullscreen() => SetFullscreen(!IsFullscreen);

    void SetFullscreen(bool full)
    {
        SDL_SetWindowFullscreen(window, full);
        IsFullscreen = full;
        Log.Info(full ? "The window went to full screen." : "The window left full screen.");
        DesktopSettings.Fullscreen.On = full;
    }

    /// <summary>
    /// Carries out what the options changed since the last picture: full screen or a window, and the window's size,
    /// held to the display as at the start.
    /// </summary>
    void FollowSettings()
    {
        if (DesktopSettings.Fullscreen.On != IsFullscreen) SetFullscreen(!IsFullscreen);
        if (IsFullscreen) return;
        var asked = (DesktopSettings.Width.Value, DesktopSettings.Height.Value);
        if (asked == windowSize) return;
        var usable = UsableArea();
        var size = WindowSize.Fit(asked.Item1, asked.Item2, usable.Width, usable.Height);
        SDL_SetWindowSize(window, size.Width, size.Height);
        // A window grown where it stood could reach past the display's edge: it comes back to the middle.
        SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        Log.Info($"The window was set to {size.Width} x {size.Height}.");
        windowSize = size;
        RememberSize(size);
        DesktopSettings.Save();
    }

    static void RememberSize((int Width, int Height) size)
    {
        DesktopSettings.Note(DesktopSettings.Width, size.Width);
        DesktopSettings.Note(DesktopSettings.Height, size.Height);
    }

    /// <summary>The primary display's area less what the system keeps for itself, or 0 x 0 when it cannot say.</summary>
    static (int Width, int Height) UsableArea()
    {
        SDL_Rect area;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &area) ? (area.w, area.h) : (0, 0);
    }

    void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    App.Report(InputEventKind.QuitRequested);
                    quit = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    if (App.HasFocus) App.Report(InputEventKind.FocusLost);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    if (!App.HasFocus) App.Report(InputEventKind.FocusGained);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    if (!App.IsPaused) App.Report(InputEventKind.Minimised);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    if (App.IsPaused) App.Report(InputEventKind.Restored);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
                    IsFullscreen = true;
                    DesktopSettings.Note(DesktopSettings.Fullscreen, 1);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                    IsFullscreen = false;
                    DesktopSettings.Note(DesktopSettings.Fullscreen, 0);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    UpdatePicture();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    if (!IsFullscreen)
                    {
                        windowSize = (e.window.data1, e.window.data2);
                        RememberSize(windowSize);
                    }
                    UpdatePicture();
                    break;
                // Full screen is the host's own key, wherever the player moved it, unless a control waits for a new key.
                case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyBindings.Listening == Key.None && KeyBindings.Route(KeyMap.Of(e.key.scancode)) == Key.F11:
                    if (!e.key.repeat) ToggleFullscreen();
                    break;
                default:
                    if (App.HasFocus) input.Translate(e);
                    break;
            }
        }
    }

    void UpdatePicture()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Picture = Letterbox.Fit(width, height);
        Screen.SetPixelSize(Picture.Width, Picture.Height);
        input.SetPicture(Picture, SDL_GetWindowPixelDensity(window));
    }

    /// <summary>
    /// Draws one picture: black bars, then the picture inside them. The picture is the main camera's background colour
    /// until the OpenGL renderer draws the scene here.
    /// </summary>
    void DrawPicture()
    {
        int windowWidth, windowHeight;
        SDL_GetWindowSizeInPixels(window, &windowWidth, &windowHeight);
        Gl.Disable(EnableCap.ScissorTest);
        Gl.Viewport(0, 0, (uint)windowWidth, (uint)windowHeight);
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        renderer.Render(windowWidth, windowHeight);
    }


    static bool IsSoftware(string renderer)
    {
        foreach (var name in softwareRasterisers)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public void Dispose()
    {
        renderer.Dispose();
        input.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
