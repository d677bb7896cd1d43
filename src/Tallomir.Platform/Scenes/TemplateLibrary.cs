namespace Tallomir.Platform.Scenes;

/// <summary>The app's resources: templates registered once and loaded by name.</summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    /// <summary>Registers <paramref name="template"/> under its name, replacing an earlier one of that name.</summary>
    public Template Register(Template template)
    {
        templates[template.Name] = template;
        return template;
    }

    public Template Register(string name, Func<Scene, SceneObject> build) => Register(new Template(name, build));

    /// <summary>The template named <paramref name="name"/>, or null when there is none.</summary>
    public Template? Load(string name) => templates.GetValueOrDefault(name);

    public IEnumerable<string> Names => templates.Keys;
}
