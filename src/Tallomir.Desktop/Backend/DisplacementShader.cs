namespace Tallomir.Desktop.Backend;

/// <summary>
/// The underwater distortion, a GLSL 330 fragment shader over raylib's default vertex shader. It
/// draws the screen picture (<c>texture0</c>) and, where the water mask <c>_MaskTex</c> is lit, moves
/// each pixel's lookup by the scrolling pattern <c>_DisplacementTex</c> (red and green around 0.5)
/// times <c>_Turbulence</c> and tints it lightly with <c>_WaterTex</c>; where the mask is black the
/// picture is left exactly as it was. The pattern is one tile a screen height across and is moved
/// by <c>_ScrollOffset</c> tiles: a camera of half-height 5 that scrolls it 0.1 a unit keeps the
/// ripples fixed to the world. <c>_Time</c> (seconds) lets them drift.
/// </summary>
public static class DisplacementShader
{
    public const string Name = "Unlit/DisplacementShader";

    public const string FragmentSource = """
        #version 330

        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D _MaskTex;
        uniform sampler2D _DisplacementTex;
        uniform sampler2D _WaterTex;
        uniform float _Turbulence;
        uniform float _ScrollOffset;
        uniform float _Time;

        // Largest push at turbulence 1, in screen heights (about 3 pixels at 720).
        const float Reach = 0.0045;
        const float TintStrength = 0.22;
        // Pattern tiles a second, in two layers drifting apart so the ripples change shape.
        const vec2 Drift = vec2(0.031, 0.017);

        void main()
        {
            vec2 uv = fragTexCoord;
            float water = texture(_MaskTex, uv).r;
            vec2 size = vec2(textureSize(texture0, 0));
            float aspect = size.x / size.y;
            vec2 pattern = vec2(uv.x * aspect + _ScrollOffset, uv.y);
            vec2 push = texture(_DisplacementTex, pattern + Drift * _Time).rg
                + texture(_DisplacementTex, pattern * 1.7 - Drift.yx * _Time).gr - 1.0;
            vec2 offset = push * (Reach * _Turbulence * water) * vec2(1.0 / aspect, 1.0);
            vec3 picture = texture(texture0, uv + offset).rgb;
            vec3 light = texture(_WaterTex, pattern * 1.3 + push * 0.05 - Drift * 0.4 * _Time).rgb;
            vec3 tinted = mix(picture, picture * light * 2.0, TintStrength * water);
            // The picture is opaque: blending leaves its alpha below 1 at soft edges, which is no coverage.
            finalColor = vec4(tinted * fragColor.rgb * colDiffuse.rgb, 1.0);
        }
        """;
}
