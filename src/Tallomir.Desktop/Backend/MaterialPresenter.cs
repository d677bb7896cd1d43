using System.Numerics;
using Raylib_cs;
using Tallomir.Platform.App;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using static Raylib_cs.Raylib;
using Material = Tallomir.Platform.Rendering.Material;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// Draws the scene's full-screen pass (<see cref="RenderRegistry.Presentation"/>): the source
/// target's picture stretched over the whole game picture through the material's shader, with the
/// material's floats, textures and render targets as uniforms of the same names and <c>_Time</c>,
/// the scene's scaled seconds. Render targets the pass samples, its source included, wrap around
/// past their edges, as displaced lookups expect; textures keep their own wrap.
/// </summary>
internal sealed class MaterialPresenter : IDisposable
{
    private const string TimeUniform = "_Time";

    private readonly ShaderLibrary shaders = new();

    public void Draw(Scene scene, FrameContext frame)
    {
        if (scene.Rendering.Presentation is not { } presentation || !frame.RenderTargets.TryGet(presentation.Source, out RenderTexture2D source))
        {
            return;
        }

        ShaderProgram program = shaders.Get(presentation.Material.ShaderName);
        Texture2D picture = source.Texture;
        SetTextureWrap(picture, TextureWrap.Repeat);
        Letterbox box = frame.Picture;
        BeginShaderMode(program.Shader);
        // raylib binds extra textures for the next batch only: set them after the shader begins, every frame.
        SetUniforms(program, presentation.Material, frame, (float)scene.Time.Now);
        DrawTexturePro(
            picture,
            new Rectangle(0, 0, picture.Width, -picture.Height),
            new Rectangle(box.X, box.Y, box.Width, box.Height),
            Vector2.Zero,
            0f,
            Raylib_cs.Color.White);
        EndShaderMode();
    }

    public void Dispose() => shaders.Dispose();

    private static void SetUniforms(ShaderProgram program, Material material, FrameContext frame, float seconds)
    {
        Shader shader = program.Shader;
        SetShaderValue(shader, program.Location(TimeUniform), seconds, ShaderUniformDataType.Float);
        IReadOnlyList<KeyValuePair<string, float>> floats = material.Floats;
        for (int i = 0; i < floats.Count; i++)
        {
            SetShaderValue(shader, program.Location(floats[i].Key), floats[i].Value, ShaderUniformDataType.Float);
        }

        IReadOnlyList<KeyValuePair<string, Texture>> textures = material.Textures;
        for (int i = 0; i < textures.Count; i++)
        {
            if (frame.Textures.TryGet(textures[i].Value, out Texture2D gpu))
            {
                SetShaderValueTexture(shader, program.Location(textures[i].Key), gpu);
            }
        }

        IReadOnlyList<KeyValuePair<string, RenderTarget>> targets = material.RenderTargets;
        for (int i = 0; i < targets.Count; i++)
        {
            if (frame.RenderTargets.TryGet(targets[i].Value, out RenderTexture2D gpu))
            {
                SetTextureWrap(gpu.Texture, TextureWrap.Repeat);
                SetShaderValueTexture(shader, program.Location(targets[i].Key), gpu.Texture);
            }
        }
    }
}
