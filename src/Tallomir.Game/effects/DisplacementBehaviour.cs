using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Effects;

/// <summary>
/// The underwater look of the play field, on the main camera's object. The camera draws into an
/// off-screen picture; a hidden camera that follows it draws only the "Water" layer into a mask a
/// quarter of the screen's width and height (black where there is no water); the picture then
/// reaches the screen through a distortion material that bends and tints it where the mask shows
/// water. Both pictures are made once, at creation, at the screen size of that moment. While the
/// behaviour is disabled or inactive the camera draws straight to the screen again.
/// </summary>
public sealed class DisplacementBehaviour : Behaviour
{
    public const string ShaderName = "Unlit/DisplacementShader";

    /// <summary>The layer whose objects mark water in the mask.</summary>
    public const string WaterLayer = "Water";

    /// <summary>The mask's size is the screen's divided by this, along each axis.</summary>
    public const int MaskDivisor = 4;

    private Material _mat = null!;
    private RenderTarget _screenTex = null!;
    private RenderTarget _waterMaskTex = null!;

    /// <summary>The distortion pattern: red and green around 0.5 push the picture along x and y.</summary>
    public Texture? _displacementTex;

    /// <summary>The water's colour and light, which the water is lightly tinted with.</summary>
    public Texture? _waterTex;

    /// <summary>Strength of the distortion; 0 leaves the picture in place.</summary>
    public float _turbulence = 1f;

    /// <summary>Horizontal offset of the distortion pattern, in pattern tiles; <see cref="CamScrollBehaviour"/> keeps it in step with the camera.</summary>
    public float _scrollOffset;

    private SceneObject _postRenderCamObj = null!;
    private Camera _postRenderCam = null!;
    private Camera _screenCam = null!;

    protected override void OnCreate()
    {
        int width = Scene.Screen.Width, height = Scene.Screen.Height;
        _screenTex = new RenderTarget("ScreenTex", width, height);
        // At least one pixel, for a window minimised while the scene loads.
        _waterMaskTex = new RenderTarget("WaterMaskTex", Math.Max(1, width / MaskDivisor), Math.Max(1, height / MaskDivisor));
        _screenCam = Owner.Get<Camera>()
            ?? throw new InvalidOperationException($"{nameof(DisplacementBehaviour)} on '{Owner.Name}' needs a camera on the same object.");
        _postRenderCamObj = Scene.Create("PostRenderCam");
        _postRenderCamObj.Transform.Position = _screenCam.Transform.Position;
        _postRenderCamObj.Transform.Rotation = _screenCam.Transform.Rotation;
        _postRenderCam = _postRenderCamObj.Add<Camera>();
        _postRenderCam.Enabled = false;
        _mat = new Material(ShaderName);
    }

    // The camera is redirected here rather than at creation so that a pass created disabled, or
    // switched off later, leaves the camera drawing to the screen. Running the pass at once lets a
    // scene loaded between a frame's callbacks and its drawing show its first frame through it.
    protected override void OnActivate()
    {
        _screenCam.Target = _screenTex;
        RenderPass();
    }

    protected override void OnDeactivate()
    {
        _screenCam.Target = null;
        Scene.Rendering.StopPresenting();
    }

    protected override void OnFrame() => RenderPass();

    protected override void OnDestroyed()
    {
        _screenTex.Release();
        _waterMaskTex.Release();
        Destroy(_postRenderCamObj);
    }

    // Asked each frame before drawing; the backend draws the mask camera right after the enabled
    // cameras, then the picture through the material.
    private void RenderPass()
    {
        _postRenderCam.CopyFrom(_screenCam);
        _postRenderCamObj.Transform.Position = _screenCam.Transform.Position;
        _postRenderCamObj.Transform.Rotation = _screenCam.Transform.Rotation;
        _postRenderCam.ClearsBackground = true;
        _postRenderCam.Background = Color.Black;
        int water = Scene.Layers.NameToLayer(WaterLayer);
        _postRenderCam.CullingMask = water >= 0 ? 1 << water : 0;
        _postRenderCam.Target = _waterMaskTex;
        _postRenderCam.Render();

        _mat.SetTexture("_MaskTex", _waterMaskTex);
        _mat.SetTexture("_DisplacementTex", _displacementTex);
        _mat.SetTexture("_WaterTex", _waterTex);
        _mat.SetFloat("_Turbulence", _turbulence);
        _mat.SetFloat("_ScrollOffset", _scrollOffset);
        Scene.Rendering.PresentThrough(_screenTex, _mat);
    }
}
