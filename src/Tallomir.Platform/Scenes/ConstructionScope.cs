namespace Tallomir.Platform.Scenes;

/// <summary>Ends a build begun by <see cref="Scene.BeginConstruction"/> when disposed.</summary>
public readonly struct ConstructionScope : IDisposable
{
    private readonly Scene scene;

    internal ConstructionScope(Scene scene) => this.scene = scene;

    public void Dispose() => scene.EndConstruction();
}
