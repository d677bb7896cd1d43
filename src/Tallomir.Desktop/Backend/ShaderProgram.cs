using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Backend;

/// <summary>A compiled shader with its uniform locations, looked up once each (-1 for a uniform it does not use).</summary>
internal sealed class ShaderProgram(Shader shader)
{
    private readonly Dictionary<string, int> locations = [];

    public Shader Shader { get; } = shader;

    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out int location))
        {
            location = GetShaderLocation(Shader, uniform);
            locations.Add(uniform, location);
        }

        return location;
    }
}
