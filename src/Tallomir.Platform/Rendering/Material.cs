namespace Tallomir.Platform.Rendering;

/// <summary>
/// A shader, named, with the parameters it draws with, each set by name: floats, textures, and
/// render targets whose pictures are sampled as textures. The backend finds the shader by
/// <see cref="ShaderName"/> when it first draws with the material and reads the parameters at every
/// draw, so a change shows in the next drawn frame. A name holds one parameter at a time: setting a
/// texture under a name that held a float or a render target replaces it.
/// </summary>
public sealed class Material
{
    private readonly List<KeyValuePair<string, float>> floats = [];
    private readonly List<KeyValuePair<string, Texture>> textures = [];
    private readonly List<KeyValuePair<string, RenderTarget>> renderTargets = [];

    /// <exception cref="ArgumentException"><paramref name="shaderName"/> is empty.</exception>
    public Material(string shaderName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(shaderName);
        ShaderName = shaderName;
    }

    /// <summary>The name the backend knows the shader by, such as "Unlit/DisplacementShader".</summary>
    public string ShaderName { get; }

    /// <summary>The float parameters, in no particular order.</summary>
    public IReadOnlyList<KeyValuePair<string, float>> Floats => floats;

    /// <summary>The texture parameters, in no particular order.</summary>
    public IReadOnlyList<KeyValuePair<string, Texture>> Textures => textures;

    /// <summary>The render-target parameters, in no particular order.</summary>
    public IReadOnlyList<KeyValuePair<string, RenderTarget>> RenderTargets => renderTargets;

    public void SetFloat(string name, float value) => Set(floats, name, value);

    /// <summary>Sets texture parameter <paramref name="name"/>; null removes the parameter.</summary>
    public void SetTexture(string name, Texture? texture) => Set(textures, name, texture);

    /// <summary>Sets parameter <paramref name="name"/> to the picture of <paramref name="target"/>; null removes the parameter.</summary>
    public void SetTexture(string name, RenderTarget? target) => Set(renderTargets, name, target);

    /// <summary>The float parameter <paramref name="name"/>, or null when it holds none.</summary>
    public float? GetFloat(string name) => IndexOf(floats, name) is var i and >= 0 ? floats[i].Value : null;

    /// <summary>The texture parameter <paramref name="name"/>, or null when it holds none.</summary>
    public Texture? GetTexture(string name) => IndexOf(textures, name) is var i and >= 0 ? textures[i].Value : null;

    /// <summary>The render-target parameter <paramref name="name"/>, or null when it holds none.</summary>
    public RenderTarget? GetRenderTarget(string name) => IndexOf(renderTargets, name) is var i and >= 0 ? renderTargets[i].Value : null;

    private void Set<T>(List<KeyValuePair<string, T>> into, string name, T? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        RemoveFrom(floats, name);
        RemoveFrom(textures, name);
        RemoveFrom(renderTargets, name);
        if (value is not null)
        {
            into.Add(new KeyValuePair<string, T>(name, value));
        }
    }

    private static void RemoveFrom<T>(List<KeyValuePair<string, T>> list, string name)
    {
        int index = IndexOf(list, name);
        if (index >= 0)
        {
            list.RemoveAt(index);
        }
    }

    private static int IndexOf<T>(List<KeyValuePair<string, T>> list, string name)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Key == name)
            {
                return i;
            }
        }

        return -1;
    }
}
