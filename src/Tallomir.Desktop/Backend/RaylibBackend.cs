using System.Numerics;
using Raylib_cs;
using Tallomir.Desktop.Gui;
using Tallomir.Desktop.Ui;
using Tallomir.Platform.App;
using Tallomir.Platform.App.Window;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Input;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// The desktop backend: a resizable raylib window with the game picture letterboxed to 16:9 inside
/// it, GPU drawing of the scene's cameras (the enabled ones, then the one-off renders asked for,
/// then the scene's full-screen pass), keyboard and mouse, and sound. Escape is left to the game;
/// F11 or Alt+Enter toggles fullscreen. Every call, its constructor and <see cref="Dispose"/>
/// included, belongs on the main thread.
/// </summary>
public sealed class RaylibBackend : IBackend, IDisplayMode
{
    private const int PictureAspectWidth = 16;
    private const int PictureAspectHeight = 9;
    private const int MinimumWindowWidth = 640;
    private const int MinimumWindowHeight = 360;

    private readonly RaylibAudioDevice audio;
    private readonly PixelReclaim reclaim = new();
    private readonly GpuCache<Texture, Texture2D> textures;
    private readonly GpuCache<RenderTarget, RenderTexture2D> renderTargets = GpuCaches.RenderTargets();
    private readonly SpriteAtlas atlas;
    private readonly WorldPainter painter;
    private readonly FrameContext frame;
    private readonly List<IScreenOverlay> overlays = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Renderer> visible = [];
    private readonly List<Camera> requestedCameras = [];
    private readonly MaterialPresenter presenter = new();
    private readonly WindowPlacer? placer;
    private Letterbox picture;
    private Letterbox drawnPicture;
    private RenderTexture2D pictureTexture;
    private int targetFrameRate;
    private bool closeRequested;
    private bool disposed;

    /// <summary>Opens the window, loads the fonts and opens the audio device.</summary>
    /// <exception cref="InvalidOperationException">There is no display that answers, or the window could not be opened.</exception>
    public RaylibBackend(RaylibBackendOptions options)
    {
        if (X11Display.WhyUnreachable() is { } noDisplay)
        {
            throw new InvalidOperationException(noDisplay);
        }

        textures = GpuCaches.Textures(reclaim);
        atlas = new SpriteAtlas(reclaim);

        // The window uploads every picture the game paints: painting starts on the other cores as
        // each is made, so the first frames find them ready.
        Texture.PaintsAhead = true;
        SetTraceLogLevel(TraceLogLevel.Warning);
        placer = options.PlacementFile is { } file ? new WindowPlacer(file) : null;

        // A placed window opens hidden, so it is not seen jumping from its first spot to its place.
        SetConfigFlags(ConfigFlags.ResizableWindow | (options.VSync ? ConfigFlags.VSyncHint : 0) | (placer is null ? 0 : ConfigFlags.HiddenWindow));
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened.");
        }

        SetWindowMinSize(MinimumWindowWidth, MinimumWindowHeight);
        SetExitKey(KeyboardKey.Null);
        if (options.Icon is { } icon)
        {
            SetIcon(icon);
        }

        bool rememberedFullscreen = placer?.Apply() ?? false;
        ClearWindowState(ConfigFlags.HiddenWindow);
        if (options.Fullscreen || rememberedFullscreen)
        {
            ToggleBorderlessWindowed();
        }

        GameFonts.Load();
        audio = new RaylibAudioDevice(options.Mute);
        painter = new WorldPainter(textures, atlas);
        frame = new FrameContext(textures, renderTargets);
        picture = FitPicture();
        Screen = new ScreenInfo(picture.Width, picture.Height);
    }

    public bool IsHeadless => false;

    /// <summary>The letterboxed picture's size in pixels, updated at the start of every frame.</summary>
    public ScreenInfo Screen { get; }

    public IAudioDevice Audio => audio;

    /// <summary>True once the window's close button was pressed; stays true.</summary>
    public bool CloseRequested => closeRequested;

    public bool IsFocused => IsWindowFocused();

    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = Math.Max(0, value);
            SetTargetFPS(targetFrameRate);
        }
    }

    /// <summary>Borderless fullscreen on the window's monitor, or a window.</summary>
    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The pass the world picture goes through on its way to the window; null draws the cameras straight to it.</summary>
    public IPostProcessPass? PostProcess { get; set; }

    /// <summary>Adds an overlay drawn after the ones already added.</summary>
    public void AddOverlay(IScreenOverlay overlay) => overlays.Add(overlay);

    /// <summary>
    /// Hooks the scene's UI and, above it, the immediate-mode GUI to <paramref name="scene"/>, so the
    /// console draws over the UI and gets the pointer first; the backend disposes both before the window closes.
    /// </summary>
    public void Attach(Scene scene)
    {
        AddOverlay(new UiOverlay(scene));
        AddOverlay(new ImGuiOverlay(scene));
    }

    public void RemoveOverlay(IScreenOverlay overlay) => overlays.Remove(overlay);

    /// <summary>This window: the options switch and the fullscreen keys change the same state.</summary>
    public IDisplayMode Display => this;

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen)
        {
            ToggleFullscreen();
        }
    }

    /// <summary>Switches between borderless fullscreen and the window; the picture follows at the next frame.</summary>
    public void ToggleFullscreen()
    {
        placer?.Follow(IsFullscreen);
        ToggleBorderlessWindowed();
        placer?.Save(IsFullscreen);
    }

    /// <summary>The first gamepad, read by the app after every poll.</summary>
    public IGamepad Gamepad { get; } = new RaylibGamepad();

    public float BeginFrame(InputState input)
    {
        audio.Update();
        closeRequested |= WindowShouldClose();
        if (FullscreenKeyPressed())
        {
            ToggleFullscreen();
        }

        placer?.Follow(IsFullscreen);
        picture = FitPicture();
        Screen.Resize(picture.Width, picture.Height);
        input.SetPointerPosition(picture.WindowToPicture(GetMousePosition()));
        input.SetPointerButton(IsMouseButtonDown(MouseButton.Left));
        input.AddWheel(GetMouseWheelMove());
        PollKeys(input);
        return GetFrameTime();
    }

    public void Draw(Scene scene)
    {
        textures.FreeGone();
        atlas.FreeGone();
        renderTargets.FreeGone();
        IPostProcessPass? pass = PostProcess;
        if (pass is not null)
        {
            FitPictureTexture();
        }

        frame.Picture = picture;
        scene.Rendering.CollectCameras(cameras);
        BeginDrawing();
        if (pass is not null || !FirstCameraClearsScreen())
        {
            ClearBackground(Raylib_cs.Color.Black);
        }

        DrawWorld(scene, throughPass: pass is not null);
        pass?.Draw(frame, pictureTexture);
        presenter.Draw(scene, frame);
        DrawOverlays();
        DrawBars();
        EndDrawing();
        drawnPicture = picture;
        reclaim.FrameDrawn();
    }

    /// <summary>Writes the picture presented last, without the bars, as a PNG at <paramref name="path"/>, making its folder.</summary>
    public bool SaveScreenshot(string path)
    {
        try
        {
            string fullPath = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            Image screen = LoadImageFromScreen();
            try
            {
                // The screen image is in framebuffer pixels, the picture in window pixels.
                Vector2 dpi = GetWindowScaleDPI();
                ImageCrop(ref screen, new Rectangle(
                    drawnPicture.X * dpi.X,
                    drawnPicture.Y * dpi.Y,
                    drawnPicture.Width * dpi.X,
                    drawnPicture.Height * dpi.Y));
                return ExportImage(screen, fullPath);
            }
            finally
            {
                UnloadImage(screen);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Frees every GPU resource and sound, then closes the window.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        placer?.Save(IsFullscreen);
        foreach (IScreenOverlay overlay in overlays)
        {
            (overlay as IDisposable)?.Dispose();
        }

        overlays.Clear();
        FreePictureTexture();
        presenter.Dispose();
        textures.FreeAll();
        atlas.FreeAll();
        renderTargets.FreeAll();
        GameFonts.Unload();
        audio.Dispose();
        CloseWindow();
    }

    // GLFW copies the pixels, so they need only stay pinned for the call.
    private static unsafe void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            SetWindowIcon(new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    private static bool FullscreenKeyPressed() =>
        IsKeyPressed(KeyboardKey.F11)
        || (IsKeyPressed(KeyboardKey.Enter) && (IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt)));

    // raylib samples key states once a frame, so a tap that went down and up between two frames
    // shows only in its queue of pressed keys: it goes down and up within this frame.
    private static void PollKeys(InputState input)
    {
        for (int pressed = GetKeyPressed(); pressed != 0; pressed = GetKeyPressed())
        {
            if (KeyMap.TryFromRaylib(pressed, out Key key) && !IsKeyDown((KeyboardKey)pressed))
            {
                input.SetKey(key, true);
                input.SetKey(key, false);
            }
        }

        foreach (Key key in KeyMap.GameKeys)
        {
            input.SetKey(key, IsKeyDown(KeyMap.ToRaylib(key)));
        }
    }

    private static Letterbox FitPicture() =>
        Letterbox.Fit(GetScreenWidth(), GetScreenHeight(), PictureAspectWidth, PictureAspectHeight);

    private void DrawWorld(Scene scene, bool throughPass)
    {
        if (throughPass)
        {
            BeginTextureMode(pictureTexture);
            ClearBackground(Raylib_cs.Color.Black);
            EndTextureMode();
        }

        foreach (Camera camera in cameras)
        {
            DrawCamera(scene, camera, throughPass);
        }

        scene.Rendering.TakeRenderRequests(requestedCameras);
        foreach (Camera camera in requestedCameras)
        {
            DrawCamera(scene, camera, throughPass);
        }
    }

    // A camera drawn straight to the screen that clears first covers the whole window (the bars
    // are painted black afterwards), so the frame's own black clear would only be painted over.
    private bool FirstCameraClearsScreen() =>
        cameras.Count > 0 && cameras[0] is { Target: null, ClearsBackground: true };

    private void DrawCamera(Scene scene, Camera camera, bool throughPass)
    {
        CameraView view;
        bool intoTexture = true;
        if (camera.Target is { } target)
        {
            if (!renderTargets.TryGet(target, out RenderTexture2D texture))
            {
                return;
            }

            BeginTextureMode(texture);
            view = CameraView.OfTarget(camera, Screen, target.Width, target.Height);
        }
        else if (throughPass)
        {
            BeginTextureMode(pictureTexture);
            view = CameraView.OfTarget(camera, Screen, Screen.Width, Screen.Height);
        }
        else
        {
            intoTexture = false;
            view = CameraView.OfPicture(camera, new Vector2(picture.X, picture.Y));
        }

        if (camera.ClearsBackground)
        {
            // A clear is immediate while drawing is batched: flush first, or earlier cameras' batched
            // drawing would land on top of this clear.
            Rlgl.DrawRenderBatchActive();
            ClearBackground(camera.Background.ToRaylib());
        }

        scene.Rendering.CollectVisible(camera, visible);
        painter.Draw(view, visible);
        if (intoTexture)
        {
            EndTextureMode();
        }
    }

    private void DrawOverlays()
    {
        if (overlays.Count == 0)
        {
            return;
        }

        Rlgl.PushMatrix();
        Rlgl.Translatef(picture.X, picture.Y, 0f);
        foreach (IScreenOverlay overlay in overlays)
        {
            overlay.Draw(frame);
        }

        Rlgl.PopMatrix();
    }

    private void DrawBars()
    {
        int windowWidth = GetScreenWidth(), windowHeight = GetScreenHeight();
        if (picture.X > 0 || picture.Width < windowWidth)
        {
            DrawRectangle(0, 0, picture.X, windowHeight, Raylib_cs.Color.Black);
            DrawRectangle(picture.X + picture.Width, 0, windowWidth - picture.X - picture.Width, windowHeight, Raylib_cs.Color.Black);
        }

        if (picture.Y > 0 || picture.Height < windowHeight)
        {
            DrawRectangle(0, 0, windowWidth, picture.Y, Raylib_cs.Color.Black);
            DrawRectangle(0, picture.Y + picture.Height, windowWidth, windowHeight - picture.Y - picture.Height, Raylib_cs.Color.Black);
        }
    }

    // The pass's render texture follows the picture's size.
    private void FitPictureTexture()
    {
        if (pictureTexture.Id != 0 && pictureTexture.Texture.Width == picture.Width && pictureTexture.Texture.Height == picture.Height)
        {
            return;
        }

        FreePictureTexture();
        pictureTexture = LoadRenderTexture(picture.Width, picture.Height);
        SetTextureFilter(pictureTexture.Texture, TextureFilter.Bilinear);
    }

    private void FreePictureTexture()
    {
        if (pictureTexture.Id != 0)
        {
            UnloadRenderTexture(pictureTexture);
            pictureTexture = default;
        }
    }
}
