using ImGuiNET;
using Raylib_cs;
using Tallomir.Platform.App;

namespace Tallomir.Desktop.Gui;

/// <summary>
/// Draws ImGui's draw data with raylib's rlgl: indexed triangles, one texture and one scissor
/// rectangle per command. ImGui's vertices and clip rectangles are in GUI units, drawn at
/// <c>scale</c> picture pixels a unit (the backend has moved the origin to the picture's corner);
/// scissor rectangles are in window pixels, hence the picture's offset.
/// </summary>
internal static class ImGuiRenderer
{
    // Indices drawn between two checks of rlgl's batch room: whole triangles, well inside one batch.
    private const int ChunkIndices = 3 * 1024;

    public static unsafe void Draw(ImDrawDataPtr data, Letterbox picture, float scale)
    {
        // Most frames show no GUI window: then there is nothing to flush the batch for.
        if (data.TotalIdxCount == 0)
        {
            return;
        }

        // ImGui does not keep one winding, and rlgl culls clockwise triangles.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (int n = 0; n < data.CmdListsCount; n++)
        {
            ImDrawListPtr list = data.CmdListsRange[n];
            var vertices = (ImDrawVert*)list.VtxBuffer.Data;
            var indices = (ushort*)list.IdxBuffer.Data;
            for (int i = 0; i < list.CmdBuffer.Size; i++)
            {
                ImDrawCmdPtr command = list.CmdBuffer[i];
                if (command.UserCallback == IntPtr.Zero && BeginScissor(command.ClipRect * scale, picture))
                {
                    DrawTriangles(vertices + command.VtxOffset, indices + command.IdxOffset, (int)command.ElemCount, (uint)command.TextureId, scale);
                    Raylib.EndScissorMode();
                }
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // The clip rectangle is (left, top, right, bottom) in picture pixels; false when it is empty.
    private static bool BeginScissor(System.Numerics.Vector4 clip, Letterbox picture)
    {
        int left = (int)MathF.Floor(clip.X), top = (int)MathF.Floor(clip.Y);
        int right = (int)MathF.Ceiling(clip.Z), bottom = (int)MathF.Ceiling(clip.W);
        if (right <= left || bottom <= top)
        {
            return false;
        }

        Raylib.BeginScissorMode(picture.X + left, picture.Y + top, right - left, bottom - top);
        return true;
    }

    private static unsafe void DrawTriangles(ImDrawVert* vertices, ushort* indices, int count, uint texture, float scale)
    {
        for (int start = 0; start < count; start += ChunkIndices)
        {
            int end = Math.Min(count, start + ChunkIndices);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(texture); // Begin resets the texture, so it is set after it
            for (int i = start; i < end; i++)
            {
                ImDrawVert vertex = vertices[indices[i]];
                uint colour = vertex.col; // 0xAABBGGRR
                Rlgl.Color4ub((byte)colour, (byte)(colour >> 8), (byte)(colour >> 16), (byte)(colour >> 24));
                Rlgl.TexCoord2f(vertex.uv.X, vertex.uv.Y);
                Rlgl.Vertex2f(vertex.pos.X * scale, vertex.pos.Y * scale);
            }

            Rlgl.End();
        }
    }
}
