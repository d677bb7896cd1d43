using System.Numerics;
using ImGuiNET;

namespace Tallomir.Desktop.Gui;

/// <summary>
/// The GUI's look in the game's colours: deep-water windows with rounded corners and a lagoon rim,
/// a title bar that lights up while the window is used, rounded lagoon buttons and a slim scroll bar.
/// Colours are the game palette's, written here as ImGui's 0..1 floats.
/// </summary>
internal static class GuiStyle
{
    /// <summary>How far a window's shadow falls below and right of it, GUI units.</summary>
    public static readonly Vector2 ShadowDrop = new(4f, 7f);

    /// <summary>The shadow's colour, packed as ImGui draws it.</summary>
    public static uint ShadowColor => ImGui.GetColorU32(new Vector4(0.02f, 0.04f, 0.08f, 0.55f));

    private static readonly Vector4 Ink = Rgb(0x13, 0x20, 0x33);
    private static readonly Vector4 Deep = Rgb(0x0B, 0x2A, 0x4A);
    private static readonly Vector4 Lagoon = Rgb(0x5E, 0xD6, 0xC1);
    private static readonly Vector4 Foam = Rgb(0xF4, 0xFB, 0xFF);
    private static readonly Vector4 Sunfish = Rgb(0xFF, 0xC9, 0x4A);

    /// <summary>Sets the current context's style; call once, after the context is made.</summary>
    public static void Apply()
    {
        ImGuiStylePtr style = ImGui.GetStyle();
        style.WindowRounding = 10f;
        style.ChildRounding = 6f;
        style.FrameRounding = 6f;
        style.PopupRounding = 6f;
        style.ScrollbarRounding = 6f;
        style.GrabRounding = 6f;
        style.WindowBorderSize = 1.5f;
        style.WindowPadding = new Vector2(12f, 10f);
        style.ItemSpacing = new Vector2(10f, 5f);
        style.ScrollbarSize = 12f;
        style.WindowTitleAlign = new Vector2(0.02f, 0.5f);

        RangeAccessor<Vector4> colors = style.Colors;
        colors[(int)ImGuiCol.Text] = Foam;
        colors[(int)ImGuiCol.WindowBg] = Mix(Ink, Deep, 0.25f) with { W = 0.95f };
        colors[(int)ImGuiCol.ChildBg] = Mix(Ink, Vector4.Zero, 0.35f) with { W = 0.75f };
        colors[(int)ImGuiCol.PopupBg] = Ink with { W = 0.97f };
        colors[(int)ImGuiCol.Border] = Lagoon with { W = 0.45f };
        colors[(int)ImGuiCol.TitleBg] = Mix(Deep, Ink, 0.3f);
        colors[(int)ImGuiCol.TitleBgActive] = Mix(Deep, Lagoon, 0.28f);
        colors[(int)ImGuiCol.TitleBgCollapsed] = Deep;
        colors[(int)ImGuiCol.Button] = Mix(Deep, Lagoon, 0.45f);
        colors[(int)ImGuiCol.ButtonHovered] = Mix(Deep, Lagoon, 0.65f);
        colors[(int)ImGuiCol.ButtonActive] = Mix(Deep, Lagoon, 0.3f);
        colors[(int)ImGuiCol.FrameBg] = Mix(Ink, Lagoon, 0.18f);
        colors[(int)ImGuiCol.FrameBgHovered] = Mix(Ink, Lagoon, 0.32f);
        colors[(int)ImGuiCol.FrameBgActive] = Mix(Ink, Lagoon, 0.45f);
        colors[(int)ImGuiCol.CheckMark] = Sunfish;
        colors[(int)ImGuiCol.ScrollbarBg] = Vector4.Zero;
        colors[(int)ImGuiCol.ScrollbarGrab] = Lagoon with { W = 0.35f };
        colors[(int)ImGuiCol.ScrollbarGrabHovered] = Lagoon with { W = 0.55f };
        colors[(int)ImGuiCol.ScrollbarGrabActive] = Lagoon with { W = 0.75f };
    }

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, t) with { W = 1f };
}
