using System.Numerics;
using ImGuiNET;
using Raylib_cs;
using Tallomir.Desktop.Backend;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Gui;

/// <summary>
/// The scene's immediate-mode GUI on the desktop, drawn by ImGui over the world. Every frame it
/// hands ImGui the frame's input, runs the scene's GUI pass (<see cref="Scene.RunGuiPass"/>) and
/// draws the result last, in picture pixels. As a pointer layer of the scene it keeps presses that
/// ImGui wants (over its windows and buttons, or held since such a press) away from the world; it
/// answers with what ImGui decided in the previous frame. The GUI is laid out on a screen of
/// <see cref="GuiScale"/> picture pixels a unit, so the console keeps its proportions and stays
/// readable in fullscreen. Made and disposed on the main thread,
/// after the window opens and before it closes; one at a time, as ImGui has one current context.
/// </summary>
public sealed class ImGuiOverlay : IScreenOverlay, IPointerLayer, IDisposable
{
    // ImGui refuses a frame of no time; a frame can report 0 s (the first one).
    private const float MinimumFrameSeconds = 1f / 1000f;

    // A picture this many pixels high draws the GUI one pixel a unit; taller pictures scale it up.
    private const float UnscaledPictureHeight = 720f;

    private readonly Scene scene;
    private readonly IntPtr context;
    private readonly ImGuiImmediateGui gui = new();
    private Texture2D atlas;
    private bool disposed;

    /// <summary>Makes ImGui's context and font atlas and registers as a pointer layer of <paramref name="scene"/>.</summary>
    public unsafe ImGuiOverlay(Scene scene)
    {
        this.scene = scene;
        context = ImGui.CreateContext();
        ImGui.SetCurrentContext(context);
        ImGuiIOPtr io = ImGui.GetIO();
        io.NativePtr->IniFilename = null; // window places belong to the game, not to an imgui.ini
        io.BackendFlags |= ImGuiBackendFlags.RendererHasVtxOffset;
        ImGui.StyleColorsDark();
        GuiStyle.Apply();
        atlas = ImGuiFontAtlas.Build(io);
        scene.Pointer.AddLayer(this);
    }

    /// <summary>Runs this frame's GUI pass and draws it.</summary>
    public void Draw(FrameContext frame)
    {
        ImGuiIOPtr io = ImGui.GetIO();
        float scale = GuiScale(frame.Picture.Height);
        io.DisplaySize = new Vector2(frame.Picture.Width, frame.Picture.Height) / scale;
        io.DeltaTime = Math.Max(scene.Time.UnscaledDeltaTime, MinimumFrameSeconds);
        ImGuiInput.Feed(io, scene.Input, scale);
        ImGui.NewFrame();
        gui.BeginPass(io.DisplaySize);
        try
        {
            scene.RunGuiPass(gui);
        }
        finally
        {
            gui.EndPass();
            ImGui.Render();
        }

        ImGuiRenderer.Draw(ImGui.GetDrawData(), frame.Picture, scale);
    }

    /// <summary>Picture pixels a GUI unit for a picture <paramref name="pictureHeight"/> pixels high: never below 1.</summary>
    public static float GuiScale(int pictureHeight) => Math.Max(1f, pictureHeight / UnscaledPictureHeight);

    public bool HandlePointer(InputState input, Vector2 screenPosition) =>
        (input.PointerWentDown || input.PointerHeld) && ImGui.GetIO().WantCaptureMouse;

    /// <summary>Leaves the scene's pointer layers, unloads the atlas texture and destroys the context.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        scene.Pointer.RemoveLayer(this);
        UnloadTexture(atlas);
        atlas = default;
        ImGui.DestroyContext(context);
    }
}
