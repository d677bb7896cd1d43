using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// The shaders materials name, as GLSL 330 fragment sources over raylib's default vertex shader,
/// each compiled on first use and kept until <see cref="Dispose"/>. Main thread only, while the
/// window is open.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    private static readonly Dictionary<string, string> FragmentSources = new()
    {
        [DisplacementShader.Name] = DisplacementShader.FragmentSource,
    };

    private readonly Dictionary<string, ShaderProgram> compiled = [];

    /// <summary>The shader named <paramref name="name"/>, compiled now if it is not yet.</summary>
    /// <exception cref="InvalidOperationException">No shader has that name, or it does not compile (raylib logs why).</exception>
    public ShaderProgram Get(string name)
    {
        if (compiled.TryGetValue(name, out ShaderProgram? program))
        {
            return program;
        }

        if (!FragmentSources.TryGetValue(name, out string? source))
        {
            throw new InvalidOperationException($"No shader is named '{name}'; there are: {string.Join(", ", FragmentSources.Keys)}.");
        }

        Shader shader = LoadShaderFromMemory(null, source);
        // A shader that fails to compile comes back as raylib's default one.
        if (!IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"Shader '{name}' did not compile.");
        }

        program = new ShaderProgram(shader);
        compiled.Add(name, program);
        return program;
    }

    public void Dispose()
    {
        foreach (ShaderProgram program in compiled.Values)
        {
            UnloadShader(program.Shader);
        }

        compiled.Clear();
    }
}
